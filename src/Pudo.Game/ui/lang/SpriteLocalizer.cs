using Pudo.Engine;

namespace Pudo.Game.Lang;

/// <summary>
/// Swaps pictures by language when it is created. Japanese keeps the picture the scene gave
/// the renderer; another language shows its entry of <c>localizeSpriteArray</c>, in language
/// order from English (index = language − 1). A missing entry keeps the scene's picture.
/// </summary>
public sealed class SpriteLocalizer : Component
{
    public sealed class Entry
    {
        public SpriteRenderer? renderer;
        public Sprite?[] localizeSpriteArray = Array.Empty<Sprite?>();
    }

    public List<Entry> entries = new();

    public SpriteLocalizer Add(SpriteRenderer renderer, params Sprite?[] localizeSpriteArray)
    {
        entries.Add(new Entry { renderer = renderer, localizeSpriteArray = localizeSpriteArray });
        return this;
    }

    protected internal override void Awake()
    {
        var language = LanguageManager.Instance.Language;
        if (language == LanguageDataType.Japan) return;
        int index = (int)language - 1;
        foreach (var entry in entries)
        {
            if (entry?.renderer == null) continue;
            var sprites = entry.localizeSpriteArray ?? Array.Empty<Sprite?>();
            if (index < sprites.Length && sprites[index] is Sprite s)
            {
                entry.renderer.sprite = s;
                continue;
            }
            Host.Log.Warning("SpriteLocalizer on " + Name + " has no picture for " + language + "; the scene's picture stays.");
        }
    }
}
