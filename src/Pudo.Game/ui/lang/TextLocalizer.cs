using Pudo.Engine;

namespace Pudo.Game.Lang;

/// <summary>
/// Puts interface words into texts when it is created: every text of an entry shows the entry's
/// word. Scenes built in code add their entries right after adding the component, that is after
/// it was created, so an entry added later is localised at once.
/// </summary>
public sealed class TextLocalizer : Component
{
    /// <summary>One word and the texts that show it.</summary>
    public sealed class Entry
    {
        public int localizeTextId;
        public List<Text> texts = new();
    }

    /// <summary>A group of entries (a panel's texts, say), as the scene arranges them.</summary>
    public sealed class Group
    {
        public List<Entry> entries = new();
    }

    public List<Group> groups = new();

    private bool created;

    /// <summary>Adds one entry in a group of its own (for scenes built in code).</summary>
    public TextLocalizer Add(int localizeTextId, params Text[] texts)
    {
        var group = new Group { entries = { new Entry { localizeTextId = localizeTextId, texts = texts.ToList() } } };
        groups.Add(group);
        if (created) Localize(group);
        return this;
    }

    protected internal override void Awake()
    {
        created = true;
        foreach (var group in groups) Localize(group);
    }

    private static void Localize(Group? group)
    {
        if (group == null) return;
        var words = LanguageManager.Instance;
        foreach (var entry in group.entries)
        {
            if (entry == null) continue;
            var word = words.GetWordUI(entry.localizeTextId);
            foreach (var text in entry.texts)
                if (text != null) text.text = word;
        }
    }
}
