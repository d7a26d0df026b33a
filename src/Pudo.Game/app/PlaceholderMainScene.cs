/*
 * Register only files Build under the Main scene's name; Build then creates the whole scene in one
 * pass. The pictures are loaded by their PlaceholderLooks names, so those must be registered
 * before the scene is built. Once built, the scene moves through its components: PlaceholderDrift
 * carries clouds and bubbles, and PlaceholderBounce moves the top block. In the background layer
 * the sky has order 0, bubbles 1, clouds 2 and the hill 3.
 */
using System.Numerics;
using Pudo.Engine;
using Random = Pudo.Engine.Random;

namespace Pudo.Game.App;

/// <summary>
/// The Main scene until the round arrives: a pastel sky with drifting bubbles and clouds, a
/// hill, a small stack of jelly blocks whose top one hops on a tap, and the title.
/// </summary>
public static class PlaceholderMainScene
{
    public static void Register(SceneManager scenes) => scenes.Register(nameof(GameScenes.Main), Build);

    private static void Build(Scene scene)
    {
        var res = GameHost.Current.Resources;
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        cam.OrthographicSize = 5f;
        cam.BackgroundColor = Color.FromBytes(255, 236, 244);
        // With the default automatic fade-in, the scene starts covered and clears over half a
        // second once two frames have passed.
        FadeManager.AddTo();

        var sky = Sprite("Sky", res.Load<Sprite>(PlaceholderLooks.Sky), new Vector3(0, 0, 0), "Background", 0);
        sky.Size = new Vector2(40f, 12f);

        for (int i = 0; i < 4; i++)
        {
            var cloud = Sprite("Cloud", res.Load<Sprite>(PlaceholderLooks.Cloud), new Vector3(Random.Range(-8f, 8f), Random.Range(1.5f, 4.5f), 0), "Background", 2);
            float k = Random.Range(0.7f, 1.2f);
            cloud.Transform.LocalScale = new Vector3(k, k, 1);
            // The drift keeps its default band, so a cloud leaving at x = 10 comes back at -10.
            // Crossing those 20 units takes 100 seconds at 0.2 and 250 at 0.08.
            cloud.SceneObject.AddComponent<PlaceholderDrift>().velocity = new Vector2(Random.Range(0.08f, 0.2f), 0);
        }
        for (int i = 0; i < 14; i++)
        {
            var b = Sprite("Bubble", res.Load<Sprite>(PlaceholderLooks.Bubble), new Vector3(Random.Range(-9f, 9f), Random.Range(-5f, 6f), 0), "Background", 1);
            float k = Random.Range(0.35f, 1f);
            b.Transform.LocalScale = new Vector3(k, k, 1);
            // The vertical speed is always positive, so bubbles only rise: past y = 7 they return
            // at -6, a trip of about 29 to 87 seconds.
            b.SceneObject.AddComponent<PlaceholderDrift>().velocity = new Vector2(Random.Range(-0.05f, 0.05f), Random.Range(0.15f, 0.45f));
        }

        var hill = Sprite("Hill", res.Load<Sprite>(PlaceholderLooks.Hill), new Vector3(0, -2.6f, 0), "Background", 3);
        hill.Size = new Vector2(28f, 4.6f);

        // A short stack, the top block alive.
        PlaceholderBounce? top = null;
        float y = -3.6f;
        // Indices into BlockColours from the bottom up: lavender, mint, lemon. The blocks sit at y
        // = -3.6, -2.05 and -0.5.
        int[] colours = [3, 1, 2];
        for (int i = 0; i < colours.Length; i++)
        {
            var block = Sprite("Block " + i, res.Load<Sprite>(PlaceholderLooks.BlockPrefix + colours[i]), new Vector3(0, y, 0), "Pudo", i);
            y += 1.55f;
            if (i == colours.Length - 1)
            {
                top = block.SceneObject.AddComponent<PlaceholderBounce>();
                // Almost a full turn of the sine, so the breathing can begin at any point of its
                // cycle.
                top.phase = Random.Range(0f, 6.28f);
            }
        }

        var title = new SceneObject("Title").AddComponent<WorldText>();
        title.Transform.LocalPosition = new Vector3(0, 3.2f, 0);
        title.Text = "Pudo";
        title.Font = "Fonts/Title";
        title.FontSize = 1.5f;
        title.Box = new Vector2(5f, 1.8f);
        title.Color = Color.white;
        title.Outline = Color.FromBytes(236, 112, 150);
        title.OutlineWidth = 0.07f;
        title.SortingLayerName = "Front";

        var hint = new SceneObject("Hint").AddComponent<WorldText>();
        hint.Transform.LocalPosition = new Vector3(0, 2.0f, 0);
        hint.Text = "Tap to bounce!";
        hint.Font = "Fonts/Default";
        hint.FontSize = 0.42f;
        hint.Box = new Vector2(5f, 0.6f);
        hint.Color = Color.FromBytes(120, 86, 110);
        hint.SortingLayerName = "Front";

        // The button takes its own presses: a tap on it never reaches the play area.
        var canvas = UiFactory.Canvas();
        var safe = UiFactory.SafeArea(canvas.Transform);
        var count = UiFactory.Text(safe, "", 26, UiAnchor.Top, new Vector2(0, -40), new Vector2(400, 44), Color.FromBytes(120, 86, 110));
        // Captured by the button's handler and starting at 0 with each build. It counts presses,
        // not jumps: a press while the block is in the air adds one though Hop does nothing, and a
        // tap on the play area hops without adding.
        int presses = 0;
        UiFactory.Button(safe, "Hop!", () =>
        {
            top?.Hop();
            presses++;
            count.Value = "Hops: " + presses;
        }, UiAnchor.BottomRight, new Vector2(-18, 34), new Vector2(140, 72), UiPalette.Pink, name: "HopButton");
    }

    /// <summary>
    /// Sets the position before the caller adds components, so PlaceholderBounce finds the block in
    /// its place when Start records the rest point.
    /// </summary>
    private static SpriteRenderer Sprite(string name, Sprite? sprite, Vector3 at, string layer, int order)
    {
        var r = new SceneObject(name).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Transform.LocalPosition = at;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }
}
