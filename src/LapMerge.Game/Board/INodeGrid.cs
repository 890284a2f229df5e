namespace LapMerge.Game.Board;

/// <summary>What the board shows on a cell: the faint item icon, the back icon, the same-level outline and the level badge.</summary>
public interface INodeGrid
{
    /// <summary>A faint copy of the item left behind in its cell while it is dragged or on the track.</summary>
    void EnableIconItem(int level, string key);

    void DisableIconItem();

    /// <summary>The item of this cell is out on the track; marks the cell busy.</summary>
    void EnableIconBack();

    void DisableIconBack();

    /// <summary>Shows the outline when the cell holds another object of <paramref name="level"/> that can take a merge.</summary>
    void EnableOutline(int instanceId, int level);

    void DisableOutline();

    /// <summary>Records the id and level of the object in the cell (−1, −1 for none).</summary>
    void SetInfo(int instanceId, int level);

    /// <summary>The cell's active mark: only an active cell shows an outline.</summary>
    void SetState(bool isActive);

    void EnableLevel(int level);

    void DisableLevel();

    void Enable();

    void Disable();
}
