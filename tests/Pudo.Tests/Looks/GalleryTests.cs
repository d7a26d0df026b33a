/*
 * Checks the PNG encoder and the gallery sheet drawn from the catalogue. Chunks takes an encoded
 * file apart with its own length and CRC arithmetic, so the encoder is not tested against itself.
 * The first test unpacks a tiny picture down to its bytes; the second composes a sheet with one
 * avatar that has no look, reads the log for misses and encodes the result.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Pudo.Engine;
using Pudo.Game.Looks.Gallery;

namespace Pudo.Tests.Looks;

public class GalleryTests
{
    /// <summary>The chunks of a PNG file, each with its CRC checked bit by bit.</summary>
    private static List<(string Type, byte[] Data)> Chunks(byte[] file)
    {
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, file[..8]);
        var list = new List<(string, byte[])>();
        int pos = 8;
        while (pos < file.Length)
        {
            // A chunk is a 4-byte big-endian length, a 4-byte type, the data and a 4-byte CRC. The
            // length counts the data alone, hence the step of 12 + len below; the empty IEND takes
            // 12 bytes.
            int len = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(pos));
            // The CRC covers type and data but not the length, so the slice starts 4 bytes in and
            // is 4 + len long.
            var typeAndData = file.AsSpan(pos + 4, 4 + len).ToArray();
            uint crc = 0xFFFFFFFF;
            foreach (var b in typeAndData)
            {
                crc ^= b;
                for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
            }
            Assert.Equal(crc ^ 0xFFFFFFFF, BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(pos + 8 + len)));
            list.Add((System.Text.Encoding.ASCII.GetString(typeAndData, 0, 4), typeAndData[4..]));
            pos += 12 + len;
        }
        return list;
    }

    [Fact]
    public void A_picture_written_as_png_reads_back_pixel_for_pixel()
    {
        var img = new PixelImage(7, 3);
        // Red changes along x, green along y, and alpha alternates like a chessboard, so swapped
        // axes, rows or channels would show up in the byte comparison.
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 7; x++) img.SetPixel(x, y, new Color(x / 6f, y / 2f, 0.25f, (x + y) % 2 == 0 ? 1f : 0.5f));
        using var ms = new MemoryStream();
        PngWriter.Encode(ms, img);
        var chunks = Chunks(ms.ToArray());
        // With a single IDAT chunk, its data is the whole zlib stream and can be unpacked on its
        // own below.
        Assert.Equal(new[] { "IHDR", "IDAT", "IEND" }, chunks.Select(c => c.Type));
        var header = chunks[0].Data;
        Assert.Equal(7, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // 8 bits per channel, colour type 6 (RGBA), then the standard compression and filter
        // methods and no interlacing.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, header[8..]);
        using var z = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row is one filter byte plus 7 pixels of 4 bytes, 29 in all, so three rows make 87
        // bytes.
        Assert.Equal(3 * (1 + 7 * 4), rows.Length);
        for (int y = 0; y < 3; y++)
        {
            // Filter type 0 stores the row unchanged, which is what allows the direct comparison
            // with the image's pixels.
            Assert.Equal(0, rows[y * 29]);
            Assert.Equal(img.Pixels.AsSpan(y * 28, 28).ToArray(), rows.AsSpan(y * 29 + 1, 28).ToArray());
        }
    }

    [Fact]
    public void The_sheet_lays_out_every_item_and_marks_a_missing_look_without_failing()
    {
        // Only Avatar_999 lacks looks. Pet_000 must not add a miss, although "no pet" has no
        // creature to draw.
        var rows = new[]
        {
            Row(1, "Avatar_001"), Row(5, "Avatar_999"), Row(1004, "Background_004"), Row(2002, "Pet_002"), Row(2001, "Pet_000"),
        };
        using var t = Pudo.Tests.Collection.CatalogueFixture.Host(rows);
        Pudo.Game.Looks.LookRegistry.Register(t.Host.Resources);
        var sheet = GallerySheet.Compose(t.Host);
        Assert.Equal(GallerySheet.Width, sheet.Width);
        // The only looks missed are the body and the icon of the avatar that has none.
        var misses = t.Host.Log.Recent.Where(l => l.Level == Pudo.Engine.LogLevel.Error && l.Text.StartsWith("Resource not found") && !l.Text.Contains("Fonts/")).Select(l => l.Text).ToList();
        Assert.True(misses.Count == 2, string.Join("; ", misses));
        Assert.Contains(misses, m => m.Contains("Avatars/Avatar_999"));
        Assert.Contains(misses, m => m.Contains("AvatarIcons/Avatar_999"));
        using var ms = new MemoryStream();
        PngWriter.Encode(ms, sheet);
        // Height is the second 4-byte number of the header. Going through Chunks also checks the
        // CRCs of the full sheet.
        Assert.Equal(sheet.Height, BinaryPrimitives.ReadInt32BigEndian(Chunks(ms.ToArray())[0].Data.AsSpan(4)));
    }

    private static Pudo.Game.AvatarData Row(int id, string prefab)
    {
        var r = Pudo.Tests.Collection.CatalogueFixture.Row(id);
        r.prefabName = prefab;
        return r;
    }
}
