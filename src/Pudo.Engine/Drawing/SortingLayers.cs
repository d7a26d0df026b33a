namespace Pudo.Engine;

/// <summary>Named sorting layers, back to front. Unknown names join at the front.</summary>
public static class SortingLayers
{
    private static readonly List<string> Names = new() { "Background", "Default", "Stage", "Pudo", "Player", "Effect", "Front" };
    private static readonly object Gate = new();

    public static int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) return 1;
        lock (Gate)
        {
            int i = Names.IndexOf(name);
            if (i >= 0) return i;
            Names.Add(name);
            return Names.Count - 1;
        }
    }
}
