/*
 * Finds the Slider on its own object and plays one effect through SoundTriggers per value change,
 * whatever the value.
 */
using Pudo.Engine;

namespace Pudo.Game.Sound;

/// <summary>Sits on a slider: every change of its value plays its click effect.</summary>
public sealed class SliderEventReceiver : Component
{
    public string clickSEFileName = "";

    private Slider? slider;

    protected internal override void Awake() => Hook();

    protected internal override void Start() => Hook();

    private void Hook()
    {
        // Awake and Start both come here: this prevents a second listener, while a slider missing
        // at first gets another try.
        if (slider != null) return;
        slider = GetComponent<Slider>();
        slider?.OnValueChanged.AddListener(OnValueChanged);
    }

    public void OnValueChanged(float value) => SoundTriggers.PlaySE(clickSEFileName);

    protected internal override void OnDestroy() => slider?.OnValueChanged.RemoveListener(OnValueChanged);
}
