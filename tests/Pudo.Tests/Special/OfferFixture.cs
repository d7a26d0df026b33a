using Pudo.Engine;
using Pudo.Game;
using Pudo.Game.App;
using Pudo.Game.Data;
using Pudo.Game.Round;
using Pudo.Game.Services;
using Pudo.Tests.Support;

namespace Pudo.Tests.Special;

/// <summary>
/// A booted app layer for the offers after a round: the boot scene, a bare Main, the offer
/// dialogs, a scripted ad service and a recording notice, over the shipped worksheets with a
/// catalogue of our own (two avatars a video can win, a plain one, a pet).
/// </summary>
public sealed class OfferFixture : IDisposable
{
    public const int OfferA = 90, OfferB = 91, PetId = 2002;

    private readonly string dir = Directory.CreateTempSubdirectory("pudo-special-").FullName;

    public OfferFixture(float offerWeight = 1f)
    {
        T = new TestHost(dataDir: dir);
        T.Host.SetService<IWorksheetAssets>(new Assets(offerWeight));
        T.Host.SetService<IAdService>(Ads);
        T.Host.SetService<IPopupNotice>(Notices);
        T.Host.Scenes.Register(nameof(GameScenes.TransitionManager), _ => new SceneObject("TransitionManager").AddComponent<TransitionManager>());
        T.Host.Scenes.Register(nameof(GameScenes.Main), _ => FadeManager.AddTo(autoFadeIn: false));
        SpecialScenes.Register(T.Host);
        Pudo.Game.Lang.LanguageSetup.Install(T.Host);
        InitializeAppSettings.Initialize(T.Host);
        T.Host.Scenes.LoadScene(nameof(GameScenes.TransitionManager));
        T.Frames(3);
    }

    public TestHost T { get; }
    public ScriptedAdService Ads { get; } = new();
    public RecordingPopupNotice Notices { get; } = new();
    public int Freezes { get; private set; }
    public int Restores { get; private set; }

    public GameData Data => GameDataManager.GameData;

    public AvatarData Item(int id) => SpreadsheetDataManager.Instance.GetBaseDataList<AvatarData>(Const.AvatarDataSheet).First(a => a.id == id);

    /// <summary>The offer for a kind, with counting freeze and restore actions.</summary>
    public void Check(PudoType type)
    {
        SpecialPudoOffer.CheckSpecialPudo(type, () => Freezes++, () => Restores++);
        T.Frames(3);
    }

    public T? Dialog<T>() where T : AdRewardDialogBase => SceneObject.FindObjectOfType<T>();

    public bool Open(GameScenes scene) => TransitionManager.Instance!.Exists(scene);

    /// <summary>Enough real time for a dialog's presentation and hide to run out, and its scene to go.</summary>
    public void Settle() => T.Frames(150);

    public void Dispose()
    {
        T.Dispose();
        Directory.Delete(dir, true);
    }

    /// <summary>The shipped worksheets, with the catalogue replaced by ours.</summary>
    private sealed class Assets(float offerWeight) : IWorksheetAssets
    {
        private readonly FolderWorksheetAssets shipped = new();

        public string? Read(string name)
        {
            if (name != Const.AvatarDataSheet) return shipped.Read(name);
            string w = offerWeight.ToString(System.Globalization.CultureInfo.InvariantCulture);
            string rows = $$"""
                [
                  {"id": 1, "ratio": 0, "nameId": 1, "category": 1, "prefabName": "Avatar_001", "acquisitionCondition": 1},
                  {"id": 90, "ratio": {{w}}, "nameId": 1, "category": 1, "prefabName": "Avatar_090", "acquisitionCondition": 9},
                  {"id": 91, "ratio": {{w}}, "nameId": 1, "category": 1, "prefabName": "Avatar_091", "acquisitionCondition": 9},
                  {"id": 1001, "ratio": 0, "nameId": 1001, "category": 2, "prefabName": "Background_001", "acquisitionCondition": 1},
                  {"id": 2001, "ratio": 0, "nameId": 2001, "category": 3, "prefabName": "Pet_000", "acquisitionCondition": 1},
                  {"id": 2002, "ratio": 1, "nameId": 2002, "category": 3, "prefabName": "Pet_002", "acquisitionCondition": 15}
                ]
                """;
            return AesForm.Encrypt(rows, BuildSettings.Current.DataKey);
        }
    }
}

/// <summary>Pets as the egg offer sees them: a fixed offer, and the pets marked hatching.</summary>
public sealed class ScriptedPetEggs : IPetEggOffers
{
    public AvatarData? Offer { get; set; }
    public List<int> Egging { get; } = new();

    public AvatarData? Random() => Offer;
    public void SetEgging(AvatarData pet) => Egging.Add(pet.id);
}
