using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// A look that is a small set of objects rather than one picture: a background scene or a
/// table. Registered as a resource ("Backgrounds/…", "Tables/…"); <see cref="Build"/> makes its
/// objects under a parent.
/// </summary>
public sealed class SceneLook
{
    private readonly Action<Transform> build;

    public SceneLook(string name, Action<Transform> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public void Build(Transform parent) => build(parent);

    public override string ToString() => Name;
}
