using Pudo.Engine;

namespace Pudo.Game.Services;

/// <summary>The main page's ad element: it hides itself when it first becomes active unless the online switch "MainAdUISwitch" is on.</summary>
public sealed class MainAdUI : Component
{
    private bool decided;

    protected internal override void OnEnable()
    {
        if (decided) return;
        decided = true;
        if (!StaticOnlineParams.MainAdUISwitch.IsOn()) SceneObject.SetActive(false);
    }
}
