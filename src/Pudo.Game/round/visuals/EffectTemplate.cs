using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// A one-shot effect the round spawns at a point (landing puff, sparkles, hit stars): how to
/// build its parts. The spawned object ends and destroys itself when its parts are done.
/// </summary>
public sealed class EffectTemplate
{
    public EffectTemplate(string name, Action<SceneObject> build)
    {
        Name = name;
        Build = build;
    }

    public string Name { get; }
    public Action<SceneObject> Build { get; }

    public EffectObject Spawn(Vector3 position, Transform? parent = null) => EffectObject.Spawn(Name, position, Build, parent);
}
