namespace kel;

/// <summary>
/// Bits packed into 32-bit words, most significant first. Assigned copies share their words; <see cref="copy_from"/> does not.
/// </summary>
public struct Bit_Vector
{
    private const int WordBits = 32;
    private const uint FirstBit = 0x8000_0000;

    public uint[] array;

    public Bit_Vector(int bits_count)
    {
        array = new uint[WordsFor(bits_count)];
        this.bits_count = bits_count;
        bits_real_capacity = array.Length * WordBits;
    }

    public int bits_count { readonly get; set; }

    /// <summary>How many bits the words hold; all of them can be addressed.</summary>
    public int bits_real_capacity { readonly get; set; }

    /// <summary>The bit as 0 or 1; any value but 0 sets it.</summary>
    public readonly int this[int index]
    {
        get => (Word(index, out uint mask) & mask) != 0 ? 1 : 0;
        set
        {
            ref uint word = ref Word(index, out uint mask);
            word = value != 0 ? word | mask : word & ~mask;
        }
    }

    /// <summary>Sets the bit unless the value is 0. Unlike the indexer, it never clears.</summary>
    public readonly void set(int index, int value)
    {
        if (value != 0)
            this[index] = 1;
    }

    /// <summary>Takes the other vector's count and the whole words that hold its bits; further words stay as they are.</summary>
    public void copy_from(ref Bit_Vector other)
    {
        if (bits_real_capacity < other.bits_count)
            this = new Bit_Vector(other.bits_count);

        other.array.AsSpan(0, WordsFor(other.bits_count)).CopyTo(array);
        bits_count = other.bits_count;
    }

    public readonly void all_to_1() => array.AsSpan().Fill(uint.MaxValue);

    public readonly void clear() => array.AsSpan().Clear();

    public override readonly string ToString() => string.Create(bits_count, this, static (text, bits) =>
    {
        for (int i = 0; i < text.Length; i++)
            text[i] = (char)('0' + bits[i]);
    });

    private static int WordsFor(int bits) => (bits + WordBits - 1) / WordBits;

    private readonly ref uint Word(int index, out uint mask)
    {
        mask = FirstBit >> (index % WordBits);
        return ref array[index / WordBits];
    }
}
