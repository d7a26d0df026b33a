using System.Globalization;
using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Data;

namespace Pudo.Game.Services;

/// <summary>
/// The publisher's manager, made once at start-up and kept across scene loads: it starts the
/// analytics hub and the ad service, counts the launch, and reports the start. When the app
/// quits it clears the notification-gift and video-interval flags of the run.
/// </summary>
public sealed class VantorManager : SingletonComponent<VantorManager>
{
    /// <summary>Plain preferences that only mean something within one run of the app.</summary>
    public static readonly IReadOnlyList<string> ClearedOnQuit = new[]
    {
        "RandomGiftPushActive", "SurpriseGiftPushActive", "PushClassicPlayTime", "PushGravityPlayTime",
        "classicPush", "challengePush", "NowPlayerShowRV", "ShowRVToInterTime",
    };

    /// <summary>Shows the frame rate in a corner (a development aid).</summary>
    public bool showFps;

    private Text? fpsText;
    private float fpsElapsed;
    private int fpsFrames;

    protected internal override void Awake()
    {
        if (CheckInstance()) return;
        SceneObject.DontDestroyOnLoad(SceneObject);
        VantorAnalyticsManager.Install(Host);
        _ = AdManager.Service;
        VantorAnalyticsManager.DesignEvent(VantorLogType.PublisherOnly, AnalyticsVocabulary.First.Basic, AnalyticsVocabulary.Second.PreStart, AnalyticsVocabulary.Third.PreStart);
        VantorLaunch.RecordLaunch();
    }

    protected internal override void Start()
    {
        if (showFps) MakeFpsDisplay();
    }

    protected internal override void Update()
    {
        if (fpsText == null) return;
        fpsElapsed += Time.unscaledDeltaTime;
        fpsFrames++;
        if (fpsElapsed < 0.5f) return;
        fpsText.Value = (fpsFrames / fpsElapsed).ToString("0", CultureInfo.InvariantCulture) + " fps";
        fpsElapsed = 0;
        fpsFrames = 0;
    }

    protected internal override void OnApplicationQuit()
    {
        var prefs = PlainPrefs.Store;
        foreach (var key in ClearedOnQuit) prefs.SetInt(key, 0);
        prefs.Save();
    }

    private void MakeFpsDisplay()
    {
        var canvas = new SceneObject("FpsCanvas", Transform, rect: true).AddComponent<Canvas>();
        canvas.SortOrder = PanelPopupNotice.SortOrder + 1;
        fpsText = UiFactory.Text(canvas.Transform, "", 22, UiAnchor.TopLeft, new Vector2(8, -8), new Vector2(140, 32), Color.white, TextAlign.MiddleLeft, "Fps");
        fpsText.SetOutline(UiPalette.Ink, 2f);
        fpsText.RaycastTarget = false;
    }
}
