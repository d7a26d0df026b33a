/*
 * Composes the catalogue into one image of fixed width, with a height worked out from the item
 * counts. Compose splits the catalogue by category, adds up the section heights, creates the
 * canvas, then walks down it with a running y: Heading draws a bar and Grid calls a cell painter
 * per item, each moving y on. Section repeats that arithmetic ahead of drawing, so the three must
 * change together. GalleryExport registers the looks in the host's resources before it calls
 * Compose.
 */
using Pudo.Engine;
using Pudo.Game.Round;

namespace Pudo.Game.Looks.Gallery;

/// <summary>
/// One sheet of every look of the catalogue, each labelled with its id and name: the avatars
/// standing, each background as the opening view of a round (sky, scenery, table and a small
/// stack of its own blocks), every block set with its faces, and the pets.
/// </summary>
public static class GallerySheet
{
    public const int Width = 1520, Margin = 20, Gap = 12;
    private const int HeadingH = 44;
    private const int AvatarW = 136, AvatarH = 210;
    private const int SceneW = 200, SceneH = 356, SceneLabelH = 44;
    /// <summary>
    /// Two columns share the inner width less one gap: (1520 - 40 - 12) / 2 = 734, so block sets
    /// are laid out with 2 columns.
    /// </summary>
    private const int SetW = (Width - 2 * Margin - Gap) / 2, SetH = 176;
    private const int PetW = 150, PetH = 200;
    private const int IconCell = 84;

    /// <summary>Lays out every look of the catalogue, in sheet order within each category.</summary>
    public static PixelImage Compose(GameHost host)
    {
        var all = Catalogue.All;
        var avatars = all.FindAll(a => a.Category == AvatarCategory.Avatar);
        var backgrounds = all.FindAll(a => a.Category == AvatarCategory.Background);
        var pets = all.FindAll(a => a.Category == AvatarCategory.Pet);

        int inner = Width - 2 * Margin;
        // The last column needs no gap after it, so one Gap is added before dividing: 1492 / 148
        // gives 10 avatars, 1492 / 212 gives 7 scenes and 1492 / 162 gives 9 pets.
        int avatarCols = (inner + Gap) / (AvatarW + Gap), sceneCols = (inner + Gap) / (SceneW + Gap), petCols = (inner + Gap) / (PetW + Gap);
        // The canvas needs its height up front, so each Section term mirrors a Heading and Grid
        // pair below. Backgrounds count twice, once as scenes and once as block sets. The icon
        // term counts the whole catalogue, which covers the three filtered lists joined further
        // down.
        int height = Margin + 40
            + Section(avatars.Count, avatarCols, AvatarH)
            + Section(backgrounds.Count, sceneCols, SceneH + SceneLabelH)
            + Section(backgrounds.Count, 2, SetH)
            + Section(pets.Count, petCols, PetH)
            + Section(all.Count, (inner + Gap) / (IconCell + Gap), IconCell + 22) + Margin;
        var sheet = new SheetCanvas(Width, height);
        sheet.Label("PUDO - EVERY LOOK", Margin, Margin, inner, 4);
        int y = Margin + 40;

        y = Heading(sheet, y, "AVATARS (" + avatars.Count + ")");
        Grid(avatars.Count, avatarCols, AvatarW, AvatarH, ref y, (i, x, cy) => AvatarCell(host, sheet, avatars[i], x, cy));
        y = Heading(sheet, y, "BACKGROUNDS (" + backgrounds.Count + ")");
        Grid(backgrounds.Count, sceneCols, SceneW, SceneH + SceneLabelH, ref y, (i, x, cy) => SceneCell(host, sheet, backgrounds[i], x, cy));
        y = Heading(sheet, y, "BLOCK SETS (" + backgrounds.Count + ")");
        Grid(backgrounds.Count, 2, SetW, SetH, ref y, (i, x, cy) => SetCell(sheet, backgrounds[i], x, cy));
        y = Heading(sheet, y, "PETS (" + pets.Count + ")");
        Grid(pets.Count, petCols, PetW, PetH, ref y, (i, x, cy) => PetCell(host, sheet, pets[i], x, cy));
        var listed = new List<AvatarData>(avatars);
        listed.AddRange(backgrounds);
        listed.AddRange(pets);
        y = Heading(sheet, y, "LIST ICONS (" + listed.Count + ")");
        Grid(listed.Count, (inner + Gap) / (IconCell + Gap), IconCell, IconCell + 22, ref y, (i, x, cy) => IconCellAt(host, sheet, listed[i], x, cy));
        sheet.Image.MarkChanged();
        return sheet.Image;
    }

    private static int Section(int count, int cols, int cellH)
    {
        // Rounds up so a part-filled row gets its full height: 12 avatars in 10 columns take 21 /
        // 10 = 2 rows, hence 44 + 2 * 222 + 12 = 500 pixels. A count of zero leaves the heading
        // and one gap.
        int rows = (count + cols - 1) / cols;
        return HeadingH + rows * (cellH + Gap) + Gap;
    }

    private static int Heading(SheetCanvas sheet, int y, string text)
    {
        sheet.Canvas.Fill(Shape.RoundRect(Margin, y + 6, Width - 2 * Margin, 30, 15), Tone.Hex("FFD6E2"));
        sheet.Label(text, Margin + 14, y + 11, Width - 2 * Margin - 28, 3);
        return y + HeadingH;
    }

    private static void Grid(int count, int cols, int cellW, int cellH, ref int y, Action<int, int, int> cell)
    {
        for (int i = 0; i < count; i++)
        {
            // Fills left to right, then down: index 12 in 10 columns is col 2, row 1, so an avatar
            // lands at x = 20 + 2 * 148 = 316, 222 below y.
            int col = i % cols, row = i / cols;
            cell(i, Margin + col * (cellW + Gap), y + row * (cellH + Gap));
        }
        // Moves y only after the loop, since cells are placed from the section's top; the amount
        // has to equal Section's result less HeadingH.
        y += (count + cols - 1) / cols * (cellH + Gap) + Gap;
    }

    /// <summary>
    /// Gives the name if PixelFont can draw it, else the prefab name. FormD splits "é" into a
    /// letter and a mark, and the filter drops the mark. A name that is blank, or holds even one
    /// character the font lacks, is replaced as a whole.
    /// </summary>
    private static string Title(AvatarData item)
    {
        // Accented letters are shown by their plain letter.
        string name = new string(item.Name.Trim().Normalize(System.Text.NormalizationForm.FormD)
            .Where(c => System.Globalization.CharUnicodeInfo.GetUnicodeCategory(c) != System.Globalization.UnicodeCategory.NonSpacingMark).ToArray());
        return name.Length > 0 && name.All(c => c == ' ' || PixelFont.Has(c)) ? name : item.prefabName;
    }

    private static void AvatarCell(GameHost host, SheetCanvas sheet, AvatarData item, int x, int y)
    {
        sheet.Card(x, y, AvatarW, AvatarH);
        var look = host.Resources.Load<AvatarLook>(AvatarLooks.BodyFolder + item.prefabName);
        if (look != null) sheet.Fit(look.Pose(GirlPose.Stand), x + 6, y + 6, AvatarW - 12, AvatarH - 52);
        else Missing(sheet, x, y, AvatarW, AvatarH - 46);
        sheet.LabelCentred(item.id.ToString(System.Globalization.CultureInfo.InvariantCulture), x + AvatarW / 2, y + AvatarH - 42, AvatarW - 8, 2, SheetCanvas.Faint);
        sheet.LabelCentred(Title(item), x + AvatarW / 2, y + AvatarH - 22, AvatarW - 8);
    }

    private static void SceneCell(GameHost host, SheetCanvas sheet, AvatarData item, int x, int y)
    {
        // The card reaches 4 pixels past the picture at the left, right and top, which leaves 4 of
        // the 12-pixel Gap between neighbours in a row.
        sheet.Card(x - 4, y - 4, SceneW + 8, SceneH + SceneLabelH + 4);
        ScenePreview.Draw(host, sheet, item, x, y, SceneW, SceneH);
        sheet.LabelCentred(item.id + " " + item.prefabName, x + SceneW / 2, y + SceneH + 6, SceneW, 2, SheetCanvas.Faint);
        sheet.LabelCentred(Title(item), x + SceneW / 2, y + SceneH + 24, SceneW);
    }

    private static void SetCell(SheetCanvas sheet, AvatarData item, int x, int y)
    {
        sheet.Card(x, y, SetW, SetH);
        sheet.Label(item.id + " " + item.prefabName + "  " + Title(item), x + 12, y + 10, SetW - 24);
        var looks = PudoLooks.ForSet(item.prefabName);
        if (looks.Count == 0) { Missing(sheet, x, y + 30, SetW, SetH - 30); return; }
        // Every block calm, then the first one delighted and startled.
        const float k = 44; // pixels per world unit
        float bx = x + 12 + 1.25f * k, by = y + 34 + 1.1f * k;
        var faces = new List<(PudoLook Look, Sprite Face)>();
        foreach (var l in looks) faces.Add((l, l.Face));
        faces.Add((looks[0], looks[0].HappyFace));
        faces.Add((looks[0], looks[0].HitFace));
        foreach (var (look, face) in faces)
        {
            // Stops before a block would cross the card's right edge. Centres start at x + 67 and
            // step by 114, so the sixth ends at 637 + 55 = 692 of 734 and a seventh would end at
            // 806: four blocks plus the two extra faces fill the row.
            if (bx + 1.25f * k > x + SetW) break;
            sheet.Sprite(look.Body, bx, by, k, 0, 0);
            sheet.Sprite(face, bx, by, k, 0, 0.06f);
            bx += 2.5f * k + 4;
        }
    }

    private static void PetCell(GameHost host, SheetCanvas sheet, AvatarData item, int x, int y)
    {
        sheet.Card(x, y, PetW, PetH);
        var look = PetLooks.LookOf(host.Resources, item.prefabName);
        if (look != null)
        {
            // The creature as it stands by her; "no pet" shows its list icon.
            var sprite = look.Style.Kind == PetKind.None ? look.Icon : look.Pose(PetPose.Stand);
            sheet.Fit(sprite, x + 20, y + 16, PetW - 40, PetH - 70);
        }
        else Missing(sheet, x, y, PetW, PetH - 46);
        sheet.LabelCentred(item.id + " " + item.prefabName, x + PetW / 2, y + PetH - 42, PetW - 8, 2, SheetCanvas.Faint);
        sheet.LabelCentred(Title(item), x + PetW / 2, y + PetH - 22, PetW - 8);
    }

    private static void IconCellAt(GameHost host, SheetCanvas sheet, AvatarData item, int x, int y)
    {
        // An item without an icon folder skips the load and gets the same NO LOOK mark as an icon
        // that isn't found.
        var icon = item.IconFolder is { } folder ? host.Resources.Load<Sprite>(folder + item.prefabName) : null;
        if (icon != null) sheet.Fit(icon, x + 2, y + 2, IconCell - 4, IconCell - 4);
        else Missing(sheet, x, y, IconCell, IconCell);
        sheet.LabelCentred(item.id.ToString(System.Globalization.CultureInfo.InvariantCulture), x + IconCell / 2, y + IconCell + 4, IconCell, 2, SheetCanvas.Faint);
    }

    private static void Missing(SheetCanvas sheet, int x, int y, int w, int h)
        => sheet.LabelCentred("NO LOOK", x + w / 2, y + h / 2 - 7, w, 2, Tone.Hex("E0506A"));
}
