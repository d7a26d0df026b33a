using Pudo.Engine;

namespace Pudo.Game.Lang;

/// <summary>
/// Swaps pictures by language when it is created. Japanese keeps the picture the scene gave
/// the renderer; another language shows its entry of <c>localizeSpriteArray</c>, in language
/// order from English (index = language − 1). A missing entry keeps the scene's picture. An
/// entry added after creation (scenes built in code) is applied at once.
/// </summary>
public sealed class SpriteLocalizer : Component
{
    public sealed class Entry
    {
        public SpriteRenderer? renderer;
        public Sprite?[] localizeSpriteArray = Array.Empty<Sprite?>();
    }

    public List<Entry> entries = new();

    private bool created;

    public SpriteLocalizer Add(SpriteRenderer renderer, params Sprite?[] localizeSpriteArray)
    {
        var entry = new Entry { renderer = renderer, localizeSpriteArray = localizeSpriteArray };
        entries.Add(entry);
        if (created) Localize(entry, LanguageManager.Instance.Language);
        return this;
    }

    protected internal override void Awake()
    {
        created = true;
        var language = LanguageManager.Instance.Language;
        foreach (var entry in entries) Localize(entry, language);
    }

    private void Localize(Entry? entry, LanguageDataType language)
    {
        if (language == LanguageDataType.Japan || entry?.renderer == null) return;
        int index = (int)language - 1;
        var sprites = entry.localizeSpriteArray ?? Array.Empty<Sprite?>();
        if (index < sprites.Length && sprites[index] is Sprite s)
        {
            entry.renderer.sprite = s;
            return;
        }
        Host.Log.Warning("SpriteLocalizer on " + Name + " has no picture for " + language + "; the scene's picture stays.");
    }
}
