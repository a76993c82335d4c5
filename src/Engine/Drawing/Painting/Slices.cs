namespace Vinehop.Engine;

/// <summary>Along one axis: the part of a picture that is shown between two places.</summary>
internal readonly record struct Slice(float From, float To, float PictureFrom, float PictureTo)
{
    /// <summary>The part of the slice that shows the picture between two limits.</summary>
    public Slice Within(float least, float most)
    {
        float unitsPerPicture = (To - From) / (PictureTo - PictureFrom);
        var slice = this;
        if (least > PictureFrom)
            slice = slice with { From = From + (least - PictureFrom) * unitsPerPicture, PictureFrom = least };
        if (most < PictureTo)
            slice = slice with { To = To - (PictureTo - most) * unitsPerPicture, PictureTo = most };
        return slice;
    }
}

/// <summary>Cuts one axis of a rectangle into the slices that show a sprite whole, sliced or tiled.</summary>
/// <remarks>The picture runs from 0 to 1.</remarks>
internal readonly struct Slices
{
    private const int MostTiles = 1024;

    private readonly float start;
    private readonly float length;
    private readonly float pictureLength;
    private readonly float lowBorder;
    private readonly float highBorder;
    private readonly float tileLength;
    private readonly int tileCount;

    private Slices(float start, float length, float pictureLength, float lowBorder, float highBorder, float tiles)
    {
        (this.start, this.length, this.pictureLength) = (start, length, pictureLength);
        (this.lowBorder, this.highBorder) = (lowBorder, highBorder);
        tiles = Math.Min(tiles, MostTiles);
        tileLength = (length - (lowBorder + highBorder) * pictureLength) / tiles;
        tileCount = (int)MathF.Ceiling(tiles - 1e-3f);
    }

    /// <summary>The two borders, which may be empty, and the tiles between them.</summary>
    public int Count => tileCount + 2;

    /// <summary>How long the whole picture would be at the scale of its sharpest slice.</summary>
    public float PictureLength => lowBorder + highBorder > 0 ? pictureLength : tileLength;

    public Slice this[int index]
    {
        get
        {
            float first = start + lowBorder * pictureLength, last = start + length - highBorder * pictureLength;
            if (index == 0) return new Slice(start, first, 0, lowBorder);
            if (index > tileCount) return new Slice(last, start + length, 1 - highBorder, 1);

            float from = first + (index - 1) * tileLength, to = first + index * tileLength;
            if (index < tileCount) return new Slice(from, to, lowBorder, 1 - highBorder);

            float shown = (last - from) / tileLength;
            float cut = shown < 0.999f ? float.Lerp(lowBorder, 1 - highBorder, shown) : 1 - highBorder;
            return new Slice(from, last, lowBorder, cut);
        }
    }

    public static Slices Whole(float start, float length) => new(start, length, length, 0, 0, 1);

    /// <summary>The borders, given as shares of the picture, keep their size unless there is no room for them.</summary>
    public static Slices Stretched(float start, float length, float pictureLength, float lowBorder, float highBorder) =>
        new(start, length, Fit(length, pictureLength, lowBorder + highBorder), lowBorder, highBorder, 1);

    /// <summary>As <see cref="Stretched"/>, but the middle repeats.</summary>
    public static Slices Tiled(float start, float length, float pictureLength, float lowBorder, float highBorder, TileMode mode)
    {
        float borders = lowBorder + highBorder;
        pictureLength = Fit(length, pictureLength, borders);
        float tiles = borders < 1 ? (length / pictureLength - borders) / (1 - borders) : 1;
        if (mode == TileMode.Adaptive) tiles = Math.Max(1, MathF.Round(tiles));
        return new Slices(start, length, pictureLength, lowBorder, highBorder, Math.Max(tiles, 0.01f));
    }

    /// <summary>The picture's length, shrunk if its borders alone would be longer than the room.</summary>
    public static float Fit(float length, float pictureLength, float borders) =>
        borders > 0 ? Math.Min(pictureLength, length / borders) : pictureLength;
}
