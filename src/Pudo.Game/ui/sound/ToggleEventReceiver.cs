using Pudo.Engine;

namespace Pudo.Game.Sound;

/// <summary>Sits on a toggle: switching it on (not off) plays its click effect, then vibrates when allowed.</summary>
public sealed class ToggleEventReceiver : Component
{
    public string clickSEFileName = "";
    public VibrationType vibrationType = VibrationType.None;

    private Toggle? toggle;

    protected internal override void Awake() => Hook();

    protected internal override void Start() => Hook();

    private void Hook()
    {
        if (toggle != null) return;
        toggle = GetComponent<Toggle>();
        toggle?.OnValueChanged.AddListener(OnValueChanged);
    }

    public void OnValueChanged(bool isOn)
    {
        if (!isOn) return;
        SoundTriggers.PlaySE(clickSEFileName);
        SoundVibration.Play(Host, vibrationType);
    }

    protected internal override void OnDestroy() => toggle?.OnValueChanged.RemoveListener(OnValueChanged);
}
