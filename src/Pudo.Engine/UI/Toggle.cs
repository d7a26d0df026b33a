namespace Pudo.Engine;

/// <summary>
/// An on/off switch: a click flips it (in a group that needs one on, clicking the one that is on
/// keeps it on). <see cref="Graphic"/> shows while on, <see cref="OffGraphic"/> while off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool on;
    private ToggleGroup? group;

    public UiEvent<bool> OnValueChanged { get; } = new();
    public UiEvent<bool> onValueChanged => OnValueChanged;

    /// <summary>Shown while on (a check mark, a lit track).</summary>
    public Graphic? Graphic { get; set; }
    /// <summary>Shown while off; optional.</summary>
    public Graphic? OffGraphic { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Unregister(this);
            group = value;
            if (group != null && IsActiveAndEnabled) group.Register(this);
        }
    }

    public bool IsOn
    {
        get => on;
        set => Set(value, true);
    }

    public bool isOn { get => IsOn; set => IsOn = value; }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (on == value) { UpdateGraphics(); return; }
        on = value;
        if (value && group != null) group.NotifyOn(this);
        UpdateGraphics();
        if (notify) OnValueChanged.Invoke(value);
    }

    internal void SetFromGroup(bool value) => Set(value, true);

    public void UpdateGraphics()
    {
        if (Graphic != null) Graphic.Enabled = on;
        if (OffGraphic != null) OffGraphic.Enabled = !on;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        group?.Register(this);
        UpdateGraphics();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (on && group != null && !group.AllowSwitchOff) return;
        Host.GetService<IUiFeedback>()?.Toggled(this, !on);
        IsOn = !on;
    }
}
