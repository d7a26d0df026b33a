namespace Pudo.Engine.Raylib;

/// <summary>
/// Places rectangles on a square page in shelves: left to right along the current shelf, a new
/// shelf under it when the row is full. Nothing is freed one by one; a page whose pictures have
/// all gone starts over.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly int size, firstShelf;
    private int shelfY, shelfHeight, cursorX;

    /// <param name="size">The page's width and height.</param>
    /// <param name="reservedRows">Rows at the top kept out of the packing.</param>
    public ShelfPacker(int size, int reservedRows = 0)
    {
        this.size = size;
        firstShelf = reservedRows;
        Reset();
    }

    public bool IsEmpty => cursorX == 0 && shelfY == firstShelf;

    public void Reset()
    {
        shelfY = firstShelf;
        shelfHeight = 0;
        cursorX = 0;
    }

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width > size) return false;
        if (cursorX + width > size)
        {
            shelfY += shelfHeight;
            shelfHeight = 0;
            cursorX = 0;
        }
        if (shelfY + height > size) return false;
        x = cursorX;
        y = shelfY;
        cursorX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }
}
