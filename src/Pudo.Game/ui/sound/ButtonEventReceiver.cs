using Pudo.Engine;

namespace Pudo.Game.Sound;

/// <summary>
/// Sits on a button: each click plays a random effect of its list, a random voice of its
/// list, its own click effect, and then, when the "Vibration" setting is on, vibrates.
/// </summary>
public sealed class ButtonEventReceiver : Component
{
    public List<string> seFileNames = new();
    public List<string> voiceFileNames = new();
    public string clickSEFileName = "";
    public VibrationType vibrationType = VibrationType.None;

    private Button? button;

    protected internal override void Awake() => Hook();

    protected internal override void Start() => Hook();

    private void Hook()
    {
        if (button != null) return;
        button = GetComponent<Button>();
        button?.OnClick.AddListener(OnClick);
    }

    /// <summary>What a click does (also callable from a button's own handler).</summary>
    public void OnClick()
    {
        SoundTriggers.PlaySE(SoundTriggers.Pick(seFileNames));
        SoundTriggers.PlayVoice(SoundTriggers.Pick(voiceFileNames));
        SoundTriggers.PlaySE(clickSEFileName);
        SoundVibration.Play(Host, vibrationType);
    }

    protected internal override void OnDestroy() => button?.OnClick.RemoveListener(OnClick);
}
