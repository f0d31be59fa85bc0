/*
 * These types give the override tests awkward signatures and bodies: spans, refs, structs changed
 * in place, generics, an iterator, and a loop inside a try. Their own bodies return fixed or
 * easily computed values, so a test can tell them from a script's answer. The static methods of
 * Awkward that touch state share the one field `cell`.
 */
using System.Runtime.CompilerServices;
using Tovrel.Lua;

namespace Samples;

public readonly record struct Point(int X, int Y)
{
    public int Length => X + Y;
}

public struct Tally
{
    public int count;

    public void Add(int amount) => count += amount;
}

public class Shelf<T>
{
    public virtual T? First(T[] items) => items[0];

    public (T, TOther) Pair<TOther>(T item, TOther other) => (item, other);
}

public sealed class Chest : Shelf<long>
{
    /// <summary>
    /// The -1 differs from what Shelf returns, so a script that calls the base can be told from one
    /// that lands here.
    /// </summary>
    public override long First(long[] items) => -1;
}

public sealed record Label(string Text)
{
    public required int Size { get; init; }
}

/// <summary>The shapes of method that are hardest to weave.</summary>
public static class Awkward
{
    private static int cell;

    public static bool Split(in Point point, ref int total, out string text)
    {
        (total, text) = (total + point.Length, "own");
        return false;
    }

    public static void Fill(Span<int> target, ReadOnlySpan<int> source) => source.CopyTo(target);

    public static ReadOnlySpan<int> Digits() => [1, 2, 3];

    public static int Many(int a, int b, int c, int d, long e, float f, string g, Point? h, Mood i, int j, int k, int l) => 0;

    public static IEnumerable<int> Count(int to)
    {
        // An iterator's body runs as the caller enumerates, not when Count is called. A `to` of 0
        // yields nothing.
        for (int i = 1; i <= to; i++)
        {
            yield return i;
        }
    }

    /// <summary>Starts with a protected region and with the target of a jump.</summary>
    public static int Spin(int turns)
    {
        try
        {
            do
            {
                cell++;
            }
            while (--turns > 0);
            // The body runs before the test, so 3 turns give 0, and 0 turns still run once and
            // give -1.
            return turns;
        }
        finally
        {
            cell = 0;
        }
    }

    public static ref int Cell() => ref cell;

    public static int Size<T>(T value)
        where T : allows ref struct => 1;

    public static bool Step(ref Span<int>.Enumerator items) => items.MoveNext();

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Throw()
    {
        cell = 0;
        // The compiler fills in the line of the call to Line, so that call has to stay on the line
        // of the throw for the message to match the stack trace.
        throw new InvalidOperationException($"line {Line()}");
    }

    private static int Line([CallerLineNumber] int line = 0) => line;

    public sealed class Nested
    {
        [NoOverrides]
        public static class Fixed
        {
            public static int One() => 1;
        }

        public static int Two() => 2;
    }
}
