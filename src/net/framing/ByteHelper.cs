using System.Buffers.Binary;
using System.Text;

namespace Framework.Net;

/// <summary>Bytes as text, and numbers as bytes.</summary>
public static class ByteHelper
{
    public static string ToHex(this byte value) => value.ToString("X2");

    public static string ToHex(this byte[] bytes) => Convert.ToHexString(bytes);

    public static string ToHex(this byte[] bytes, string format) =>
        string.Concat(bytes.Select(value => value.ToString(format)));

    public static string ToHex(this byte[] bytes, int offset, int count) => Convert.ToHexString(bytes, offset, count);

    public static string ToStr(this byte[] bytes) => Encoding.Default.GetString(bytes);

    public static string ToStr(this byte[] bytes, int index, int count) =>
        Encoding.Default.GetString(bytes, index, count);

    public static string Utf8ToStr(this byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public static string Utf8ToStr(this byte[] bytes, int index, int count) =>
        Encoding.UTF8.GetString(bytes, index, count);

    /// <summary>Writes any whole number in its own width, lowest byte first.</summary>
    public static void WriteTo<T>(this byte[] bytes, int offset, T num)
        where T : IBinaryInteger<T> => num.WriteLittleEndian(bytes, offset);

    /// <summary>Writes a number in network order, highest byte first.</summary>
    public static void WriteToNet(this byte[] bytes, int offset, int num) =>
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(offset), num);
}
