namespace Game;

/// <summary>A component by which a list's object fills itself, in place of the list's item callbacks.</summary>
public interface IScrollItem
{
    void UpdateItem(object? userdata);

    void ReleaseItem(object? userdata);
}
