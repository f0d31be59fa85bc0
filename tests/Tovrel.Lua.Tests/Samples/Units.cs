/*
 * A small family of game units gives scripts something to construct, read, override and call.
 * Construction runs from Knight through Squire to Unit, and Diary records the order: "base" from
 * Unit's initialiser, then "body" from Knight's constructor. Tests rely on the literal values
 * here, such as the Health of 10, so a change to one shows up in their expectations.
 */
namespace Samples;

public enum Mood
{
    Calm,
    Angry = 5,
}

public abstract class Unit(string name)
{
    /// <summary>
    /// Private, like Reveal below, so a lookup through Knight does not find that method.
    /// </summary>
    private int secret = 7;

    public string Name { get; } = name;

    public List<string> Diary { get; } = ["base"];

    public virtual string Greet(string whom) => $"{Name} greets {whom}";

    private int Reveal() => secret++;
}

public class Squire(string name) : Unit(name);

public class Knight : Squire
{
    public long id;
    public byte[] crest = [];
    public Mood mood;
    public object? anything;
    public Vector3 place;
    public Func<int, int>? bonus;

    public Knight(string name)
        : base(name)
    {
        Diary.Add("body");
        Health = 10;
    }

    /// <summary>
    /// The shorter constructor runs first and sets Health to 10 and adds "body"; this one then
    /// overwrites Health and sets the mood.
    /// </summary>
    public Knight(string name, int health, Mood temper = Mood.Angry)
        : this(name) => (Health, mood) = (health, temper);

    public event Action<int>? Hurt;

    public static string Motto { get; set; } = "";

    /// <summary>
    /// Negative values are stored as 0, so -3 reads back as 0.
    /// </summary>
    public int Health { get; set => field = Math.Max(value, 0); }

    public Dictionary<string, int> Bag { get; set; } = [];

    /// <summary>
    /// Each overload returns a text of its own, so the result tells which one a call resolved to.
    /// </summary>
    public static string Kind(int value) => "int";

    public static string Kind(long value) => "long";

    public static string Kind(float value) => "float";

    public static string Kind(string value) => "string";

    public static string Kind(Unit value) => "unit";

    public static string Kind(IReadOnlyList<int> value) => $"list of {value.Sum()}";

    public static int Sum(params ReadOnlySpan<int> values) => values.ToArray().Sum();

    public static int Product((int A, int B) pair) => pair.A * pair.B;

    public static string NameOf<T>() => typeof(T).Name;

    public static void Invoke(Action action) => action();

    public override string Greet(string whom) => "Halt!";

    /// <summary>
    /// Without a subscriber Hurt is null and the call does nothing.
    /// </summary>
    public void Hit(int damage) => Hurt?.Invoke(damage);

    public void Fall() => throw new InvalidOperationException("unhorsed");
}

public sealed class Paladin(string name) : Knight(name)
{
    /// <summary>
    /// The base call goes to Knight's Greet, whatever the runtime type is, and so through any
    /// override bound there.
    /// </summary>
    public override string Greet(string whom) => base.Greet(whom) + " Amen.";
}
