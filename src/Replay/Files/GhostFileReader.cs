/*
 * Walks once through a byte array, with position marking the next unread byte. Every read ends in
 * Take, which checks the bytes left before it advances, so calls must follow the order of the
 * fields. Running out of bytes raises EndOfStreamException; a negative count or an overlong length
 * prefix raises InvalidDataException.
 */
using System.Buffers.Binary;
using System.Text;

namespace EchoKit;

/// <summary>Reads the primitives of a <c>.ghost</c> file, believing no count that the remaining bytes cannot hold.</summary>
internal sealed class GhostFileReader(byte[] bytes)
{
    private int position;

    private int Remaining => bytes.Length - position;

    public bool ReadBool() => Take(1)[0] != 0;

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    public Vector3 ReadVector() => new(ReadFloat(), ReadFloat(), ReadFloat());

    public string ReadString() => Encoding.UTF8.GetString(Take(ReadLength()));

    /// <summary>Reads the number of items that follow, each at least <paramref name="itemSize"/> bytes long.</summary>
    public int ReadCount(int itemSize)
    {
        int count = ReadInt();
        if (count < 0) throw new InvalidDataException($"The count {count} is negative.");
        // Dividing avoids the overflow that count * itemSize could cause. With 30 bytes left and
        // items of 14, 2 passes and 3 throws.
        if (count > Remaining / itemSize) throw new EndOfStreamException();
        return count;
    }

    public T[] ReadArray<T>(int itemSize, Func<GhostFileReader, T> readItem)
    {
        var items = new T[ReadCount(itemSize)];
        for (int i = 0; i < items.Length; i++) items[i] = readItem(this);
        return items;
    }

    /// <summary>
    /// Each byte holds seven bits, lowest group first, and a set high bit means more follow: AC 02
    /// gives 44 + (2 &lt;&lt; 7) = 300. Five groups can exceed an int, hence the long.
    /// </summary>
    private long ReadLength()
    {
        long length = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            byte group = Take(1)[0];
            length |= (long)(group & 0x7F) << shift;
            if (group < 0x80) return length;
        }

        throw new InvalidDataException("A text's length takes more than five bytes.");
    }

    private ReadOnlySpan<byte> Take(long count)
    {
        if (count > Remaining) throw new EndOfStreamException();

        var taken = bytes.AsSpan(position, (int)count);
        position += taken.Length;
        return taken;
    }
}
