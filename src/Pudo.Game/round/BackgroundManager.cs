using Pudo.Engine;
using Pudo.Game.Data;
using Pudo.Game.Round.Visuals;

namespace Pudo.Game.Round;

/// <summary>
/// Dresses the scene for the worn background: its picture behind everything, its table at the
/// bottom of the stack with the base block, the camera's clear colour, and the colour fade into
/// and out of fever.
/// </summary>
public sealed class BackgroundManager : Component
{
    public const string BackgroundPrefix = "Backgrounds/";
    public const string TablePrefix = "Tables/";
    public const float FeverFadeSeconds = 0.5f;

    public Transform? backgroundPivot;
    public Transform? tablePivot;
    public Camera? camera;
    public AvatarData? avatarData;
    public readonly List<SpriteRenderer> spriteRendererList = new();
    public Pudo? defaultPudo;

    private CallHandle? fadeHandle;

    public Pudo? DefaultPudo => defaultPudo;

    /// <summary>Applies the saved background (the default one when the saved id has no record).</summary>
    public void ChangeBackground()
    {
        int id = GameDataManager.GameData.backgroundId;
        var record = Catalogue.Find(id) ?? Catalogue.Find(Const.DefaultBackgroundId);
        if (record == null)
        {
            Host.Log.Error("No background record with id " + id + ".");
            return;
        }
        ChangeBackground(record, false);
    }

    public void ChangeBackground(AvatarData record, bool isMission)
    {
        avatarData = record;
        this.SafeStop(fadeHandle);
        if (backgroundPivot != null)
        {
            Clear(backgroundPivot);
            var look = Host.Resources.Load<SceneLook>(BackgroundPrefix + record.prefabName) ?? StageLooks.DefaultBackground(Host);
            look.Build(backgroundPivot);
        }
        defaultPudo = null;
        if (tablePivot != null)
        {
            Clear(tablePivot);
            var look = Host.Resources.Load<SceneLook>(TablePrefix + record.prefabName) ?? StageLooks.DefaultTable(Host);
            look.Build(tablePivot);
            var table = tablePivot.SceneObject.GetComponentInChildren<Table>();
            if (table == null)
            {
                table = new SceneObject("Table", tablePivot).AddComponent<Table>();
            }
            var blocks = PudoLooks.ForBackground(record.id);
            if (!isMission && blocks.Count > 0) defaultPudo = table.ReplaceDefaultPudo(blocks[global::Pudo.Engine.Random.Range(0, blocks.Count)]);
            else defaultPudo = tablePivot.SceneObject.GetComponentInChildren<Pudo>();
            if (defaultPudo == null && blocks.Count > 0) defaultPudo = table.ReplaceDefaultPudo(blocks[0]);
        }
        if (camera != null) camera.BackgroundColor = record.DefaultCameraColor;
        spriteRendererList.Clear();
        if (backgroundPivot != null) spriteRendererList.AddRange(backgroundPivot.SceneObject.GetComponentsInChildren<SpriteRenderer>());
        var tint = record.DefaultSpriteColor;
        foreach (var r in spriteRendererList) r.Color = tint.WithAlpha(r.Color.a);
    }

    public void BeginFever() => FadeColours(false);

    public void EndFever() => FadeColours(true);

    /// <summary>Camera and sprites go from one pair of the record's colours to the other over half a second, each sprite keeping its alpha.</summary>
    private void FadeColours(bool toDefault)
    {
        this.SafeStop(fadeHandle);
        var record = avatarData;
        if (record == null) return;
        var camFrom = toDefault ? record.FeverCameraColor : record.DefaultCameraColor;
        var camTo = toDefault ? record.DefaultCameraColor : record.FeverCameraColor;
        var spriteFrom = toDefault ? record.FeverSpriteColor : record.DefaultSpriteColor;
        var spriteTo = toDefault ? record.DefaultSpriteColor : record.FeverSpriteColor;
        fadeHandle = this.CallLerp(FeverFadeSeconds, t =>
        {
            float k = Math.Clamp(t, 0f, 1f);
            if (camera != null) camera.BackgroundColor = Color.Lerp(camFrom, camTo, k);
            var c = Color.Lerp(spriteFrom, spriteTo, k);
            for (int i = 0; i < spriteRendererList.Count; i++)
            {
                var r = spriteRendererList[i];
                if (Component.IsAlive(r)) r.Color = c.WithAlpha(r.Color.a);
            }
        });
    }

    /// <summary>An HTML colour (hexadecimal or a colour name); opaque white when it is empty or unreadable.</summary>
    public static Color ColorOf(string? html) => HtmlColor.ParseOrWhite(html);

    /// <summary>The old look goes at the end of the frame; switched off now, so nothing below finds it meanwhile.</summary>
    private static void Clear(Transform t)
    {
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var o = t.GetChild(i).SceneObject;
            o.SetActive(false);
            SceneObject.Destroy(o);
        }
    }
}
