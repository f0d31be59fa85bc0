/*
 * Converts attribute text by the type of the member that receives it. Parse handles single values
 * and picks a reader by type; ParseList splits a list and leaves each item to the caller's
 * function, so that items may also be assets or references. Text that does not fit ends in an
 * error that carries the setting.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Tovrel.Engine.Assets;

/// <summary>Turns the text of an attribute into a value of a data member's type.</summary>
internal static class ValueParser
{
    public static object? Parse(Setting setting, Type type)
    {
        string text = setting.Value;
        // Empty text means null here; any other text is read as the underlying type.
        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            return text == "" ? null : Parse(setting, underlying);
        }

        // The order matters: bool is also a primitive, and enumerations and numbers are also value
        // types, so the special cases must precede the general ones.
        return type switch
        {
            _ when type == typeof(string) => text.Replace("\\n", "\n"),
            _ when type == typeof(bool) =>
                bool.TryParse(text, out bool flag) ? flag : throw setting.Error("expected true or false"),
            _ when type == typeof(Color) =>
                Color.TryParse(text, out Color color) ? color : throw setting.Error("expected #rrggbb or #rrggbbaa"),
            { IsEnum: true } => ParseEnum(setting, type),
            { IsPrimitive: true } => ParseNumber(setting, text, type),
            { IsValueType: true } => ParseNumbers(setting, type),
            _ => throw setting.Error($"content cannot give a {type.Name}"),
        };
    }

    /// <summary>The item type of an array or a list; otherwise null.</summary>
    public static Type? ItemTypeOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    /// <summary>Reads an array or a list from items between commas.</summary>
    public static IList ParseList(Setting setting, Type type, Func<Setting, object?> parseItem)
    {
        // Empty pieces are dropped: "a,,b" gives two items and empty text an empty list.
        string[] texts = setting.Split(',');
        var items = Array.CreateInstance(ItemTypeOf(type)!, texts.Length);
        for (int i = 0; i < texts.Length; i++)
        {
            // Each item travels as a copy of the setting with its own text, so an error quotes the
            // item and keeps the place.
            items.SetValue(parseItem(setting with { Value = texts[i] }), i);
        }

        // The list is made through its constructor that copies a sequence, with the array as the
        // one argument.
        return type.IsArray ? items : (IList)Activator.CreateInstance(type, [items])!;
    }

    /// <summary>
    /// Hyphens and case are ignored, so "top-left" reads as TopLeft. The first character must be a
    /// letter because TryParse would also accept a number such as "3".
    /// </summary>
    private static object ParseEnum(Setting setting, Type type) =>
        setting.Value is [var first, ..] && char.IsLetter(first)
        && Enum.TryParse(type, setting.Value.Replace("-", ""), ignoreCase: true, out object? value)
            ? value
            : throw setting.Error($"expected one of {string.Join(", ", Enum.GetNames(type))}");

    private static object ParseNumber(Setting setting, string text, Type type)
    {
        bool whole = type != typeof(float) && type != typeof(double);
        // The limit also rejects infinity, and NaN fails the comparison. For a whole type "2.0"
        // passes as 2, while "2.5" is an error.
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number)
            && Math.Abs(number) <= int.MaxValue && (!whole || double.IsInteger(number))
                ? Convert.ChangeType(number, type, CultureInfo.InvariantCulture)
                : throw setting.Error($"\"{text}\" is not a {(whole ? "whole " : "")}number");
    }

    /// <summary>Reads a vector, or any structure made of numbers, through its constructor. One number stands for all.</summary>
    private static object ParseNumbers(Setting setting, Type type)
    {
        string[] texts = setting.Split(' ');
        ConstructorInfo[] constructors =
        [
            .. type.GetConstructors()
                .Where(constructor => constructor.GetParameters().All(parameter => parameter.ParameterType.IsPrimitive))
                .OrderBy(constructor => constructor.GetParameters().Length),
        ];
        if (constructors.Length == 0)
        {
            throw setting.Error($"content cannot give a {type.Name}");
        }

        // The constructor with as many parameters as there are numbers is taken. Failing that, a
        // single number goes to the longest one.
        ConstructorInfo chosen = constructors.FirstOrDefault(constructor => constructor.GetParameters().Length == texts.Length)
            ?? (texts.Length == 1 ? constructors[^1] : null)
            ?? throw setting.Error($"expected {constructors[^1].GetParameters().Length} numbers");
        // The remainder repeats a lone number: "2" for a constructor of three gives 2, 2, 2. When
        // the counts match it changes nothing.
        return chosen.Invoke(
            [.. chosen.GetParameters().Select((p, i) => ParseNumber(setting, texts[i % texts.Length], p.ParameterType))]);
    }
}
