using System.Collections;
using Tovrel.Content.Baking;

namespace Tovrel.Content.Checks.Tables;

/// <summary>A table's rows in their order, each with its place in the file.</summary>
internal sealed class Table<T>(string name, Faults faults) : IEnumerable<(Row Row, T Data)>
{
    private readonly OrderedDictionary<int, (Row Row, T Data)> rows = [];

    public string Name => name;

    public int Count => rows.Count;

    public T this[int id] => rows[id].Data;

    public bool Has(int id) => rows.ContainsKey(id);

    public Row RowOf(int id) => rows[id].Row;

    public void Add(Row row, T data) => row.Require(rows.TryAdd(row.Id, (row, data)), "is in the table twice");

    /// <summary>For what no single row is to blame.</summary>
    public void Require(bool holds, string problem)
    {
        if (!holds)
        {
            faults.Add(TableSet.FileOf(name), 1, problem);
        }
    }

    /// <summary>The rows that code asks for by id.</summary>
    public void Needs(IEnumerable<int> ids)
    {
        foreach (int id in ids)
        {
            Require(Has(id), $"row {id}: is missing, and the game asks for it");
        }
    }

    public IEnumerator<(Row Row, T Data)> GetEnumerator() => rows.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
