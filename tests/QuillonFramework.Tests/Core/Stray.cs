/// <summary>A class of the game's that its file left without a namespace, to be named where a class is not found.</summary>
internal sealed class Stray;
