using Pudo.Engine;
using Pudo.Game.Data;
using Pudo.Game.Round.Visuals;

namespace Pudo.Game.Round;

/// <summary>
/// The round's part of start-up: the main scene's builder, the round's looks and the templates
/// of every kind of flying object. The pictures a round shows are painted here, before the
/// first scene, so loading the main scene never waits for a painter.
/// </summary>
public static class RoundSetup
{
    public static void Install(GameHost host)
    {
        using var scope = host.MakeCurrent();
        var res = host.Resources;
        PudoLooks.RegisterDefaults(res);
        SpecialPudoLooks.Register(res);
        StageLooks.Register(res);
        RoundLooks.Register(res);
        FlyingObjectFactory.RegisterDefaults(host);
        MainScene.Register(host.Scenes);
        Warm(host);
    }

    /// <summary>The clips a round plays, synthesised now rather than at the first landing or hit.</summary>
    private static void WarmSounds()
    {
        foreach (var name in RoundSound.Effects) Sound.SoundLibrary.Samples(Sound.SoundPaths.Complete(name, Sound.SoundType.SE));
        foreach (var name in RoundSound.Voices) Sound.SoundLibrary.Samples(Sound.SoundPaths.Complete(name, Sound.SoundType.Voice));
    }

    /// <summary>
    /// Builds the main scene's interface and the girl once and throws them away, so the first
    /// main scene finds that code compiled and its words looked up instead of paying for it.
    /// </summary>
    private static void WarmBuilders()
    {
        var ui = MainSceneUi.Build();
        var girl = GirlBuilder.Build(System.Numerics.Vector3.Zero);
        girl.SceneObject.SetActive(true);
        SceneObject.DestroyImmediate(girl.SceneObject);
        SceneObject.DestroyImmediate(ui.Canvas.SceneObject);

        // The managers are only added to a switched-off object: none of them wakes up or runs.
        var managers = new SceneObject("Warm");
        managers.SetActive(false);
        managers.AddComponent<Camera>();
        managers.AddComponent<CameraPivot>();
        managers.AddComponent<BackgroundManager>();
        managers.AddComponent<ScoreManager>();
        managers.AddComponent<PudoManager>();
        managers.AddComponent<PointManager>();
        managers.AddComponent<RoundView>();
        managers.AddComponent<GameManager>();
        managers.AddComponent<MainPlayView>();
        SceneObject.DestroyImmediate(managers);
    }

    /// <summary>Paints what the first main scene shows: its blocks, the stage, the worn avatar's poses.</summary>
    private static void Warm(GameHost host)
    {
        var res = host.Resources;
        PudoLooks.ForSet(PudoLooks.DefaultSet);
        foreach (var type in new[] { PudoType.Avatar, PudoType.Rocket, PudoType.Shield, PudoType.PetEgg }) SpecialPudoLooks.For(type);
        res.Load<Sprite>(SpecialPudoLooks.HazardPath);
        StageLooks.Warm(res);
        RoundLooks.Warm(res);
        WarmSounds();
        CodeWarmer.Warm();
        WarmBuilders();
        try
        {
            var data = GameDataManager.GameData;
            var background = Catalogue.Find(data.backgroundId);
            if (background != null) PudoLooks.ForBackground(background.id);
            var avatar = Catalogue.Find(data.avatarId);
            if (avatar != null) global::Pudo.Game.Looks.AvatarLooks.For(avatar)?.PaintAll();
        }
        catch (Exception ex)
        {
            // A broken record or sheet shows up again, and is reported, where the round reads it.
            host.Log.Warning("Start-up could not prepare the worn looks: " + ex.Message);
        }
    }
}
