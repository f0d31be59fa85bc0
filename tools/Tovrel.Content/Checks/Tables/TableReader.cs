/*
 * Turns one JSON table into typed rows and records a fault, with its line, for what does not fit.
 * The constructor loads the file; Read or ReadNested then goes through Entries for the valid rows,
 * Fill for their members and Set for each value. Most faults leave a default value or skip an
 * entry, so that reading continues and later checks still have a table to work on. The document
 * must stay open until Read or ReadNested returns.
 */
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text.Json;
using Tovrel.Content.Baking;
using Game;

namespace Tovrel.Content.Checks.Tables;

/// <summary>Reads one table field by field, minding what the game lets pass: unknown, repeated and missing members.</summary>
internal sealed class TableReader : IDisposable
{
    /// <summary>
    /// This catches a key repeated inside a field's value. Repeated members of a row are caught in
    /// Fill, and repeated rows in Table.Add.
    /// </summary>
    private static readonly JsonSerializerOptions StrictJson = new(Json.Options) { AllowDuplicateProperties = false };

    private readonly string name;
    private readonly string file;
    /// <summary>
    /// LineOf finds elements by their place in this array, so it must be the same one that the
    /// document was parsed from.
    /// </summary>
    private readonly byte[] bytes;
    private readonly JsonDocument document;
    private readonly Faults faults;
    private readonly NullabilityInfoContext nullability = new();

    public TableReader(string name, Sources sources, Faults faults)
    {
        (this.name, this.faults) = (name, faults);
        file = TableSet.FileOf(name);
        bool exists = sources.Files.Contains(file);
        // An absent file is read as an empty object, so it gives an empty table and one fault
        // instead of an exception.
        bytes = exists ? sources.Read(file) : "{}"u8.ToArray();
        document = JsonDocument.Parse(bytes);
        if (!exists)
        {
            faults.Add(file, 1, "this table is missing");
        }
    }

    /// <param name="partialRow">A row that may leave out whatever it does not use.</param>
    public Table<T> Read<T>(int? partialRow = null)
        where T : new() => Rows<T>(document.RootElement, "", partialRow);

    /// <summary>For a table whose rows are tables themselves.</summary>
    public Table<Table<T>> ReadNested<T>()
        where T : new()
    {
        var table = new Table<Table<T>>(name, faults);
        foreach ((int id, JsonElement inner) in Entries(document.RootElement))
        {
            // The outer id becomes the prefix of the inner labels, so row 5 within row 2 is
            // reported as 2.5.
            table.Add(new Row(file, LineOf(inner), id, typeof(T), faults), Rows<T>(inner, $"{id}.", null));
        }

        return table;
    }

    public void Dispose() => document.Dispose();

    private static void Set(Row row, object data, FieldInfo field, JsonElement json)
    {
        // A value of the wrong form leaves the field at its default. The enum and null checks come
        // after the value is stored, so a value that fails them still stays in the row.
        try
        {
            object? value = json.Deserialize(field.FieldType, StrictJson);
            field.SetValue(data, value);
            row.Require(value is not Enum || Enum.IsDefined(field.FieldType, value), $"has no meaning for {json}", field.Name);
            row.Require(!HoldsNull(json), "holds a null; leave it out instead", field.Name);
        }
        catch (JsonException)
        {
            row.Fail(field.Name, $"has the wrong form, or a key twice: {json.GetRawText().ReplaceLineEndings(" ")}");
        }
    }

    /// <summary>
    /// Looks through nested objects and arrays, so the null in [1, [null]] is found as well.
    /// </summary>
    private static bool HoldsNull(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Object => json.EnumerateObject().Any(member => HoldsNull(member.Value)),
        JsonValueKind.Array => json.EnumerateArray().Any(HoldsNull),
        _ => json.ValueKind == JsonValueKind.Null,
    };

    private Table<T> Rows<T>(JsonElement json, string prefix, int? partialRow)
        where T : new()
    {
        var table = new Table<T>(name, faults);
        foreach ((int id, JsonElement members) in Entries(json))
        {
            var row = new Row(file, LineOf(members), id, typeof(T), faults) { Label = $"{prefix}{id}" };
            // Fill runs before Add, so the members of a repeated row are checked too, although the
            // table keeps the first row. It also fills Lines, which the search for absent fields
            // below depends on.
            table.Add(row, Fill(row, new T(), members));
            foreach (FieldInfo field in typeof(T).GetFields().Where(field => id != partialRow && IsRequired(field)))
            {
                row.Require(row.Lines.ContainsKey(field.Name), "is missing", field.Name);
            }
        }

        return table;
    }

    private T Fill<T>(Row row, T data, JsonElement members)
    {
        foreach (JsonProperty member in members.EnumerateObject())
        {
            // For a repeated member, Lines keeps the first line, where the fault is reported,
            // while the last value overwrites the field.
            row.Require(row.Lines.TryAdd(member.Name, LineOf(member.Value)), "is given twice", member.Name);
            if (typeof(T).GetField(member.Name) is { } field)
            {
                Set(row, data!, field, member.Value);
            }
            else
            {
                row.Fail(member.Name, $"is not a field of {typeof(T).Name}");
            }
        }

        // The key field is id or, failing that, DailyTaskId; a type with neither skips this check.
        // A key left out of the row stays 0 and so fails for any row but 0.
        if ((typeof(T).GetField("id") ?? typeof(T).GetField(nameof(TaskConfigData.DailyTaskId))) is { } key)
        {
            row.Require(row.Id.Equals(key.GetValue(data)), "must repeat the row's key", key.Name);
        }

        return data;
    }

    /// <summary>
    /// Only reference types declared as not null are required. An absent number, bool or enum keeps
    /// its default without a fault.
    /// </summary>
    private bool IsRequired(FieldInfo field) =>
        !field.FieldType.IsValueType && nullability.Create(field).ReadState == NullabilityState.NotNull;

    /// <summary>
    /// Bad entries are reported and skipped while the caller enumerates, so nothing is reported
    /// until then.
    /// </summary>
    private IEnumerable<(int Id, JsonElement Members)> Entries(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            faults.Add(file, LineOf(json), "a table is an object whose members are its rows");
            yield break;
        }

        foreach (JsonProperty entry in json.EnumerateObject())
        {
            // NumberStyles.None allows digits only, so "7" is a key, while "-7" and " 7" are
            // faults.
            if (int.TryParse(entry.Name, NumberStyles.None, null, out int id) && entry.Value.ValueKind == JsonValueKind.Object)
            {
                yield return (id, entry.Value);
            }
            else
            {
                faults.Add(file, LineOf(entry.Value), $"row {entry.Name}: a row is an object, and its key a whole number");
            }
        }
    }

    /// <summary>The document does not copy its bytes, so an element's text is a slice of them.</summary>
    private int LineOf(JsonElement json)
    {
        bytes.AsSpan().Overlaps(JsonMarshal.GetRawUtf8Value(json), out int offset);
        return bytes.AsSpan(0, offset).Count((byte)'\n') + 1;
    }
}
