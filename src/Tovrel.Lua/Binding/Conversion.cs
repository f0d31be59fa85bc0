/*
 * Decides whether a script's value can become a given C# type, and converts it. Cost ranks the fit
 * without converting; To asks Cost first and throws Mismatch on null, so its arms meet only pairs
 * that Cost accepted. The two switches must therefore change together: a newly accepted pair
 * without its own arm in To ends in Convert.ChangeType. A table is judged by the wanted type
 * alone, so its elements can still fail inside To.
 */
using System.Globalization;

namespace Tovrel.Lua;

/// <summary>Turns what a script passes into the type that C# wants. A number that does not fit is refused, never cut.</summary>
internal static partial class Conversion
{
    /// <summary>
    /// The gaps leave room to break ties by one: 5 costs 0 for int and 1 for long.
    /// </summary>
    private const int Exact = 0;
    private const int Close = 2;
    private const int Far = 4;
    private const int Loose = 8;

    /// <summary>How well the value suits the type, less being better; null when it does not. A table is not read.</summary>
    public static int? Cost(object? value, Type type)
    {
        if (value is null)
        {
            return !type.IsValueType || Nullable.GetUnderlyingType(type) is not null ? Close : null;
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        // A whole double may pass as an integer at a surcharge: 3.0 costs 0 for double and 4 for
        // int, while 2.5 gives null for int. The upper bound is exclusive because long.MaxValue
        // becomes 2^63 as a double, which no long can hold.
        return value switch
        {
            _ when type == typeof(object) => Loose,
            long integer => IntegerCost(integer, type),
            double when type == typeof(double) => Exact,
            double when type == typeof(float) || type == typeof(decimal) => Close,
            double number => double.IsInteger(number) && number is >= long.MinValue and < long.MaxValue
                ? Far + IntegerCost((long)number, type)
                : null,
            LuaString text => StringCost(text, type),
            _ when value.GetType() == type => Exact,
            _ when type.IsInstanceOfType(value) => Close,
            LuaFunction when type.IsSubclassOf(typeof(MulticastDelegate)) => Close,
            LuaTable when TakesTable(type) => Far,
            _ => null,
        };
    }

    public static object? To(object? value, Type type)
    {
        if (Cost(value, type) is null)
        {
            throw Mismatch(value, type);
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        // The int and string arms must precede IsInstanceOfType, which would hand a long or a
        // LuaString to object unchanged.
        return value switch
        {
            null => null,

            // The game's notifications carry their numbers as int.
            long integer and >= int.MinValue and <= int.MaxValue when type == typeof(object) => (int)integer,
            LuaString text => FromString(text, type),
            _ when type.IsInstanceOfType(value) => value,
            double number when type.IsEnum => Enum.ToObject(type, (long)number),
            long integer when type.IsEnum => Enum.ToObject(type, integer),
            long integer when type == typeof(ulong) => unchecked((ulong)integer),
            LuaFunction function => function.As(type),
            LuaTable table => FromTable(table, type),
            _ => Convert.ChangeType(value, type, CultureInfo.InvariantCulture),
        };
    }

    /// <summary>
    /// The zeroed element of a new array runs no constructor, and reads as null for a nullable
    /// type.
    /// </summary>
    public static object? DefaultOf(Type type) => type.IsValueType ? Array.CreateInstance(type, 1).GetValue(0) : null;

    public static LuaException Mismatch(object? value, Type type) =>
        new($"expected {Signatures.Of(type)}, got {Describe(value)}");

    public static string Describe(object? value) => value switch
    {
        null => "nil",
        bool => "boolean",
        long or double => FormattableString.Invariant($"number {value}"),
        LuaString => "string",
        LuaTable => "table",
        LuaFunction => "function",
        LuaReference => "coroutine",
        Type type => $"class {Signatures.Of(type)}",
        _ => Signatures.Of(value.GetType()),
    };

    /// <summary>
    /// For 3000000000, int drops out, long costs 1 and uint 2.
    /// </summary>
    private static int? IntegerCost(long integer, Type type)
    {
        (bool fits, int cost) = Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => (integer is >= int.MinValue and <= int.MaxValue, Exact),
            TypeCode.Int64 => (true, Exact + 1),
            TypeCode.UInt64 => (true, Close + 1),
            TypeCode.UInt32 => (integer is >= 0 and <= uint.MaxValue, Close),
            TypeCode.Int16 => (integer is >= short.MinValue and <= short.MaxValue, Close),
            TypeCode.UInt16 => (integer is >= 0 and <= ushort.MaxValue, Close),
            TypeCode.SByte => (integer is >= sbyte.MinValue and <= sbyte.MaxValue, Close),
            TypeCode.Byte => (integer is >= 0 and <= byte.MaxValue, Close),
            TypeCode.Double => (true, Far),
            TypeCode.Single or TypeCode.Decimal => (true, Far + 1),
            _ => (false, Loose),
        };
        // An enum has the type code of its underlying type, so only that range is checked, not
        // whether a member has the number.
        return fits ? cost + (type.IsEnum ? Close : 0) : null;
    }

    /// <summary>
    /// Bytes that are not text prefer byte[] at 2 to string at 4. IsDefined takes only an exact
    /// member name, so "1" is refused though Enum.Parse would read it.
    /// </summary>
    private static int? StringCost(LuaString text, Type type) =>
        type == typeof(string) ? (text.IsText ? Exact : Far)
        : type == typeof(byte[]) || (type == typeof(char) && text.ToString().Length == 1) ? Close
        : type.IsEnum && Enum.IsDefined(type, text.ToString()) ? Far
        : null;

    /// <summary>
    /// Relies on StringCost having passed: a char has its one character, and an enum name exists.
    /// </summary>
    private static object FromString(LuaString text, Type type) =>
        type == typeof(byte[]) || (type == typeof(object) && !text.IsText) ? text.Bytes
        : type == typeof(char) ? text.ToString()[0]
        : type.IsEnum ? Enum.Parse(type, text.ToString())
        : text.ToString();
}
