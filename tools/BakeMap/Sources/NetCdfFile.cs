/*
 * Loads the whole file and reads its header in the constructor, then decodes a variable's values
 * when asked. The header is read through one moving position, so each read must happen in the
 * file's order, even when its result is dropped. Reals works from stored offsets and leaves that
 * position alone.
 */
using System.Buffers.Binary;
using System.Text;

namespace Brasswake.BakeMap.Sources;

/// <summary>Reads the fixed-size variables of a file in the classic NetCDF format.</summary>
internal sealed class NetCdfFile
{
    private const int WordSize = 4;
    private const int ShortType = 3;
    private const int IntType = 4;
    private const int FloatType = 5;
    private const int DoubleType = 6;
    /// <summary>
    /// Indexed by the type's number, so the first entry only fills the place of 0.
    /// </summary>
    private static readonly int[] SizeOfType = [0, 1, 1, 2, 4, 4, 8];

    private readonly byte[] bytes;
    private readonly Dictionary<string, Variable> variables;

    // The header's lists come after the magic number and the count of records.
    private int position = 2 * WordSize;

    public NetCdfFile(string path)
    {
        bytes = File.ReadAllBytes(path);
        // The lists of dimensions, attributes and variables follow one another. Dimensions keep
        // only their lengths, because variables refer to them by index.
        int[] dimensions = ReadList(_ => ReadInt());
        ReadList(_ => ReadAttribute());
        variables = ReadList(name => ReadVariable(name, dimensions)).ToDictionary(variable => variable.Name);
    }

    public int[] Shape(string name) => variables[name].Shape;

    /// <summary>
    /// A double holds every 16-bit and 32-bit integer exactly, so the detour loses nothing;
    /// fractions are cut off towards zero.
    /// </summary>
    public int[] Integers(string name) => Array.ConvertAll(Reals(name), value => (int)value);

    public double[] Reals(string name)
    {
        Variable variable = variables[name];
        // Starting from 1 gives a variable without dimensions its single value, and a length of 0
        // gives an empty array.
        int count = variable.Shape.Aggregate(1, (product, length) => product * length);
        int size = SizeOfType[variable.Type];
        return [.. Enumerable.Range(0, count).Select(index => ValueAt(variable.Offset + (index * size), variable.Type))];
    }

    private double ValueAt(int offset, int type) => type switch
    {
        ShortType => BinaryPrimitives.ReadInt16BigEndian(bytes.AsSpan(offset)),
        IntType => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(offset)),
        FloatType => BinaryPrimitives.ReadSingleBigEndian(bytes.AsSpan(offset)),
        DoubleType => BinaryPrimitives.ReadDoubleBigEndian(bytes.AsSpan(offset)),
        _ => throw new InvalidDataException($"NetCDF type {type} is not a number."),
    };

    private Variable ReadVariable(string name, int[] dimensions)
    {
        // The count of dimensions comes first, then an index for each.
        int[] shape = [.. Enumerable.Range(0, ReadInt()).Select(_ => dimensions[ReadInt()])];
        ReadList(_ => ReadAttribute());
        int type = ReadInt();
        position += WordSize; // The size in bytes, which follows from the shape.
        return new Variable(name, shape, type, ReadInt());
    }

    private T[] ReadList<T>(Func<string, T> readItem)
    {
        position += WordSize; // The tag, which follows from the order of the lists.
        // The name is read before readItem is called, as it comes before the rest of each item. An
        // absent list has a count of 0 and gives an empty array.
        return [.. Enumerable.Range(0, ReadInt()).Select(_ => readItem(Encoding.UTF8.GetString(ReadPadded(ReadInt()))))];
    }

    private byte[] ReadAttribute()
    {
        int type = ReadInt();
        return ReadPadded(ReadInt() * SizeOfType[type]);
    }

    private int ReadInt() => BinaryPrimitives.ReadInt32BigEndian(ReadPadded(WordSize));

    private byte[] ReadPadded(int length)
    {
        byte[] content = bytes[position..(position + length)];
        // Content is padded to whole words, so a length of 5 moves on by 8 while a length of 4
        // moves on by 4. The padding is not returned.
        position += (length + WordSize - 1) / WordSize * WordSize;
        return content;
    }

    private sealed record Variable(string Name, int[] Shape, int Type, int Offset);
}
