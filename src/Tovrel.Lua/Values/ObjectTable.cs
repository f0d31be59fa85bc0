/*
 * Gives objects integer numbers and finds either from the other, comparing objects by reference.
 * Add reuses a number that Remove has freed before it lengthens the list.
 */
namespace Tovrel.Lua;

/// <summary>Numbers the C# objects that Lua holds, and keeps them alive meanwhile.</summary>
internal sealed class ObjectTable
{
    private readonly List<object?> byNumber = [];
    private readonly Stack<int> free = [];
    private readonly Dictionary<object, int> newestNumber = new(ReferenceEqualityComparer.Instance);

    public int Count => byNumber.Count - free.Count;

    public object this[int number] => byNumber[number]!;

    public bool TryFind(object value, out int number) => newestNumber.TryGetValue(value, out number);

    public int Add(object value)
    {
        if (!free.TryPop(out int number))
        {
            number = byNumber.Count;
            byNumber.Add(null);
        }

        byNumber[number] = value;
        // An object added twice has two numbers, and TryFind gives the later one.
        return newestNumber[value] = number;
    }

    /// <summary>
    /// The number must be in use: for a freed one, the lookup of null throws before the number
    /// could be pushed twice.
    /// </summary>
    public void Remove(int number)
    {
        // If an object was added as 3 and then as 5, removing 3 must leave 5 to be found.
        if (TryFind(this[number], out int newest) && newest == number)
        {
            newestNumber.Remove(this[number]);
        }

        byNumber[number] = null;
        free.Push(number);
    }
}
