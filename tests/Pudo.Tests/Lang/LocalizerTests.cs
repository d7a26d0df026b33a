/*
 * Covers the components that adapt a scene to the language: pictures, interface words and fonts.
 * Each test sets the run language through LangFixture.HostIn before it adds the component, since
 * the component reads the language as it is created or started. The sprite and text localizers act
 * at once, so their results are checked without running a frame. The two font changers act at
 * their start, so those tests run one frame first.
 */
using Pudo.Engine;
using Pudo.Game.Lang;
using static Pudo.Game.Lang.LanguageDataType;

namespace Pudo.Tests.Lang;

public class LocalizerTests
{
    /// <summary>
    /// The pixels don't matter: the tests compare sprites by reference, so each call gives a
    /// distinct picture.
    /// </summary>
    private static Sprite Picture(string name) => new(name, new PixelImage(2, 2));

    /// <summary>
    /// The picture array is ordered en, cn, tw, so English takes index 0 and ChinaTw index 2. Japan
    /// has no slot and keeps what the renderer already shows.
    /// </summary>
    [Theory]
    // -1: the scene's own picture stays.
    [InlineData(Japan, -1, true)]
    [InlineData(English, 0, true)]
    [InlineData(ChinaCn, 1, true)]
    [InlineData(ChinaTw, 2, true)]
    [InlineData(Japan, -1, false)]
    [InlineData(ChinaTw, 2, false)]
    public void The_sprite_localizer_shows_the_picture_of_the_language(LanguageDataType language, int shown, bool fieldsBeforeCreation)
    {
        using var t = LangFixture.HostIn(language);
        var editor = Picture("editor");
        var pictures = new[] { Picture("en"), Picture("cn"), Picture("tw") };
        var go = new SceneObject("Logo");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = editor;

        // Both ways of filling the localizer must end in the same picture: entries present before
        // the object wakes, and Add on a component that is already live.
        if (fieldsBeforeCreation)
        {
            // As a scene file would have it: the fields are there when the component is created.
            go.SetActive(false);
            // The object is inactive, so adding the component does not run it yet; SetActive(true)
            // does, once the entry is in place.
            var localizer = go.AddComponent<SpriteLocalizer>();
            localizer.entries.Add(new SpriteLocalizer.Entry { renderer = renderer, localizeSpriteArray = pictures });
            go.SetActive(true);
        }
        else
        {
            // The object is active, so the component has already been created with no entries, and
            // Add itself has to apply the picture.
            go.AddComponent<SpriteLocalizer>().Add(renderer, pictures);
        }

        Assert.Same(shown < 0 ? editor : pictures[shown], renderer.sprite);
    }

    [Fact]
    public void A_language_without_a_picture_keeps_the_scenes_and_says_so()
    {
        using var t = LangFixture.HostIn(ChinaTw);
        var editor = Picture("editor");
        var renderer = new SceneObject("Logo").AddComponent<SpriteRenderer>();
        renderer.sprite = editor;
        // One picture fills only index 0, while ChinaTw needs index 2. The lookup must neither
        // throw nor borrow the English picture.
        renderer.gameObject.AddComponent<SpriteLocalizer>().Add(renderer, Picture("en"));
        Assert.Same(editor, renderer.sprite);
        // Exactly one warning may name the language; a second one for the same entry would fail
        // here.
        Assert.Single(LangFixture.Lines(t.Host, LogLevel.Warning), l => l.Text.Contains("ChinaTw"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_text_localizer_puts_the_interface_word_into_every_text_of_an_entry(bool fieldsBeforeCreation)
    {
        using var t = LangFixture.HostIn(ChinaCn);
        var go = new SceneObject("Panel", null, rect: true);
        var a = new SceneObject("A", go.Transform, rect: true).AddComponent<Text>();
        var b = new SceneObject("B", go.Transform, rect: true).AddComponent<Text>();
        var c = new SceneObject("C", go.Transform, rect: true).AddComponent<Text>();
        // C sits under the same panel but is in no entry, which shows that only listed texts are
        // written, not all children of the panel.
        c.text = "stays";

        if (fieldsBeforeCreation)
        {
            go.SetActive(false);
            var localizer = go.AddComponent<TextLocalizer>();
            // Entries sit inside groups, and one entry can feed several texts: id 9002 goes to
            // both a and b.
            localizer.groups.Add(new TextLocalizer.Group { entries = { new TextLocalizer.Entry { localizeTextId = 9002, texts = { a, b } } } });
            go.SetActive(true);
        }
        else
        {
            go.AddComponent<TextLocalizer>().Add(9002, a, b);
        }

        Assert.Equal("退出", a.text);
        Assert.Equal("退出", b.text);
        Assert.Equal("stays", c.text);
    }

    [Theory]
    [InlineData(LocalizePackage.Japanese, "Fonts/ja")]
    [InlineData(LocalizePackage.English, "Fonts/en")]
    [InlineData(LocalizePackage.Chinese, "Fonts/cn")]
    [InlineData(LocalizePackage.ChineseTw, "Fonts/tw")]
    [InlineData("Korean", "Fonts/en")]
    public void Change_font_takes_the_font_of_the_package_language_when_it_starts(string packageLanguage, string font)
    {
        using var t = LangFixture.HostIn(Japan);
        // The run language stays Japan while the package language changes, so a font other than
        // Fonts/ja shows that ChangeFont follows the package. "Korean" has no field of its own and
        // ends at the English font.
        LocalizePackage.CurrentLanguage = packageLanguage;
        var go = new SceneObject("Label", null, rect: true);
        var ui = go.AddComponent<Text>();
        var change = go.AddComponent<ChangeFont>();
        change.Japanese = "Fonts/ja";
        change.English = "Fonts/en";
        change.Chinese = "Fonts/cn";
        change.Chinese_TW = "Fonts/tw";
        var world = new SceneObject("Sign").AddComponent<WorldText>();
        var worldChange = world.gameObject.AddComponent<ChangeFont>();
        worldChange.English = "Fonts/en";
        // The world text gets the expected font in its three other fields, so one row's value
        // serves both labels.
        worldChange.Japanese = worldChange.Chinese = worldChange.Chinese_TW = font;

        // The fonts are swapped when the components start, which takes a frame.
        t.Frame();

        Assert.Equal(font, ui.Font);
        Assert.Equal(font, world.Font);
    }

    [Theory]
    [InlineData(English, "Fonts/natumemozi")]
    [InlineData(ChinaCn, "Fonts/DFPYuanW7-GB")]
    [InlineData(ChinaTw, "Fonts/DFPGHaoTaiWangBeiW4")]
    public void A_text_with_the_font_changer_takes_the_language_font_when_it_starts(LanguageDataType language, string font)
    {
        using var t = LangFixture.HostIn(language);
        var text = new SceneObject("Label", null, rect: true).AddComponent<Text>();
        text.gameObject.AddComponent<TextWithFontChanger>();
        // Adding the changer alone leaves the default font in place; the swap comes with the first
        // frame.
        Assert.Equal("Fonts/Default", text.Font);
        t.Frame();
        Assert.Equal(font, text.Font);
    }
}
