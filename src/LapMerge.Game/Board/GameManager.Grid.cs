using System.Globalization;
using System.Numerics;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Tweening;
using LapMerge.Game.Core.Data;
using LapMerge.Game.Core.Ids;
using LapMerge.Game.Core.Pools;
using LapMerge.Game.Core.Saving;
using EngineServices = LapMerge.Engine.Timing.Services;

namespace LapMerge.Game.Board;

// The grid: its size for the player level, cell positions, what lies in each cell, the free list,
// the track counter, and restoring the saved layout.
public sealed partial class GameManager
{
    /// <summary>The board never has fewer active cells than this.</summary>
    public const int MinNodeActive = BoardLayout.MinNodeActive;

    public const float AppearSeconds = 0.25f;

    private readonly List<int> _FreeIndexXColumn = [];
    private readonly List<int> _FreeIndexYColumn = [];

    /// <summary>Columns and rows in use.</summary>
    public int _Row { get; private set; }

    public int _Column { get; private set; }

    public int _MaxNodeActive { get; private set; }

    /// <summary>The object (item or box) in each cell, by column then row.</summary>
    public NodeComponent?[][] _ItemNode { get; private set; } = [];

    /// <summary>The cell objects, by column then row.</summary>
    public NodeGridComponent?[][] _GridNode { get; private set; } = [];

    public INodeGrid?[][] _INodeGrids { get; private set; } = [];

    public (int X, int Y) _FreeIndex { get; private set; }

    public int _NumberBaseActive { get; private set; }

    public int _MaxBaseActive { get; private set; }

    /// <summary>Free cells in list order (for checks).</summary>
    public IEnumerable<(int X, int Y)> FreeCells => _FreeIndexXColumn.Zip(_FreeIndexYColumn);

    // ----- construction and size -----

    public void InitNodes()
    {
        _ItemNode = NewColumns<NodeComponent>();
        _GridNode = NewColumns<NodeGridComponent>();
        _INodeGrids = NewColumns<INodeGrid>();
    }

    public void InitGrids()
    {
        if (_TransformNode is null)
            return;
        for (int x = 0; x < _MaxColumn; x++)
        {
            for (int y = 0; y < _MaxRow; y++)
            {
                var copy = World.Instantiate(_TransformNode, _TransformStartPosition);
                copy.Name = $"Cell-{x}-{y}";
                var cell = copy.GetComponent<NodeGridComponent>();
                if (cell is null)
                {
                    Log.Error("The cell template has no cell component");
                    copy.Destroy();
                    return;
                }
                cell.Init(null);
                cell.SetIndex(x, y);
                cell.SetPosition(GetPositionWithIndex(x, y));
                cell.SetEnable();
                _GridNode[x][y] = cell;
                _INodeGrids[x][y] = cell;
                cell.DisableLevel();
                cell.DisableIconBack();
                cell.Disable();
            }
        }
    }

    /// <summary>
    /// Sizes the grid for the player level, moves anything the new layout leaves outside the active
    /// cells into a free active one, shows the active cells, hides the others and moves everything to
    /// its cell.
    /// </summary>
    public void InstanceBase()
    {
        _MaxNodeActive = BoardLayout.ActiveCount(_LevelData, PlayerData.Level);
        (_Column, _Row) = BoardLayout.Size(_MaxNodeActive, _MaxColumn, _MaxRow, _Row);
        MoveStrandedObjects();

        for (int x = 0; x < _MaxColumn; x++)
        {
            for (int y = 0; y < _MaxRow; y++)
            {
                if (!IsActiveCell(x, y))
                {
                    // A wider board re-centres: a cell left over from the old layout would be drawn
                    // where nothing can be picked up or dropped.
                    _GridNode[x][y]?.Disable();
                    continue;
                }
                var position = GetPositionWithIndex(x, y);
                if (_GridNode[x][y] is { } cell)
                {
                    cell.Enable();
                    cell.SetPosition(position);
                }
                _ItemNode[x][y]?.SetPosition(position);
            }
        }
        _MaxBaseActive = _LevelData.GetMaxItemInPlayWithLevel(PlayerData.Level);
    }

    /// <summary>Inside the columns and rows in use, and within the active count (the last row fills from the left).</summary>
    public bool IsActiveCell(int x, int y) => BoardLayout.IsActive(x, y, _Column, _Row, _MaxNodeActive);

    // ----- positions -----

    /// <summary>World position of the cell's centre; the grid is centred on the board centre and row 0 is the top row.</summary>
    public Vector3 GetPositionWithIndex(int x, int y) => new(
        _DefaultPosition.X + (_WidthOffset + _DistanceOffset) * (x - (_Column - 1) * 0.5f),
        _DefaultPosition.Y - (_HeightOffset + _DistanceOffset) * (y - (_Row - 1) * 0.5f),
        0f);

    /// <summary>The column under a world x; −1 left of the grid. Not clipped on the right.</summary>
    public int GetIndexXWithPositionX(float x) =>
        Truncate((x + _WidthOffset * 0.5f - _DefaultPosition.X) / (_WidthOffset + _DistanceOffset) + (_Column - 1) * 0.5f);

    /// <summary>The row under a world y; −1 above the grid. A cell's area reaches a whole cell height above its centre and the gap below it.</summary>
    public int GetIndexYWithPositionY(float y) =>
        Truncate((_DefaultPosition.Y - y + _HeightOffset) / (_HeightOffset + _DistanceOffset) + (_Row - 1) * 0.5f);

    public (int X, int Y) GetIndexWithPosition(Vector3 point) => (GetIndexXWithPositionX(point.X), GetIndexYWithPositionY(point.Y));

    // ----- cell contents -----

    /// <summary>The object in the cell, or null outside the columns and rows in use.</summary>
    public NodeComponent? GetNodeInGrid(int x, int y) => IsInGrid(x, y) ? _ItemNode[x][y] : null;

    public bool IsExistsNodeInGrid(int x, int y) => GetNodeInGrid(x, y) is not null;

    /// <summary>Records the object (or none) in the cell, updates the cell's info and badge, and saves the cell.</summary>
    public void SetNodeInGrid(int x, int y, NodeComponent? node)
    {
        if (x < 0 || y < 0 || x >= _MaxColumn || y >= _MaxRow)
            return;
        _ItemNode[x][y] = node;
        var cell = _INodeGrids[x][y];
        if (node is not null)
        {
            cell?.SetInfo(node.GetId(), node.GetLevel());
            if (node.IsUnbox())
                cell?.EnableLevel(node.GetLevel());
            else
                cell?.DisableLevel();
            PlayerData.SaveItemStatic(node.GetLevel(), x, y);
        }
        else
        {
            cell?.SetInfo(-1, -1);
            cell?.DisableLevel();
            PlayerData.SaveItemStatic(PlayerData.EmptyCell, x, y);
            // An emptied cell has nothing on the track either: a stale mark would send the next item there at start.
            PlayerData.SaveItemMoving(PlayerData.EmptyCell, x, y);
        }
    }

    public void SetStateInGrid(int x, int y, bool isActive)
    {
        if (IsInGrid(x, y))
            _INodeGrids[x][y]?.SetState(isActive);
    }

    public void SetEnableNodeIconItem(int level, int x, int y, string key)
    {
        if (IsInGrid(x, y))
            _INodeGrids[x][y]?.EnableIconItem(level, key);
    }

    public void SetDisableNodeIconItem(int x, int y)
    {
        if (IsInGrid(x, y))
            _INodeGrids[x][y]?.DisableIconItem();
    }

    public void SetEnableNodeIconBack(int x, int y)
    {
        if (IsInGrid(x, y))
            _INodeGrids[x][y]?.EnableIconBack();
    }

    public void SetDisableNodeIconBack(int x, int y)
    {
        if (IsInGrid(x, y))
            _INodeGrids[x][y]?.DisableIconBack();
    }

    public void EnableOutlineSelected(int instanceId, int level)
    {
        ForEachActiveCell((x, y) => _INodeGrids[x][y]?.EnableOutline(instanceId, level));
        _IsEnableOutline = true;
    }

    public void DisableOutlineSelected()
    {
        ForEachActiveCell((x, y) => _INodeGrids[x][y]?.DisableOutline());
        _IsEnableOutline = false;
    }

    // ----- free list -----

    public void InitFreeList()
    {
        _FreeIndexXColumn.Clear();
        _FreeIndexYColumn.Clear();
        ForEachActiveCell((x, y) =>
        {
            if (_ItemNode[x][y] is null)
                SetFreeIndexGrid(x, y);
        });
    }

    public void UpdateFreeList() => InitFreeList();

    /// <summary>A free cell drawn at random and taken off the list; (−1, −1) when none is free.</summary>
    public (int X, int Y) GetFreeIndexGrid()
    {
        if (_FreeIndexXColumn.Count == 0)
        {
            _FreeIndex = (-1, -1);
            return _FreeIndex;
        }
        int i = EngineServices.Random.Range(0, _FreeIndexXColumn.Count);
        _FreeIndex = (_FreeIndexXColumn[i], _FreeIndexYColumn[i]);
        _FreeIndexXColumn.RemoveAt(i);
        _FreeIndexYColumn.RemoveAt(i);
        return _FreeIndex;
    }

    public void SetFreeIndexGrid(int x, int y)
    {
        _FreeIndexXColumn.Add(x);
        _FreeIndexYColumn.Add(y);
    }

    public void SetUnFreeIndexGrid(int x, int y)
    {
        for (int i = 0; i < _FreeIndexXColumn.Count; i++)
        {
            if (_FreeIndexXColumn[i] == x && _FreeIndexYColumn[i] == y)
            {
                _FreeIndexXColumn.RemoveAt(i);
                _FreeIndexYColumn.RemoveAt(i);
                return;
            }
        }
    }

    public bool IsFreeIndexGrid() => _FreeIndexXColumn.Count > 0;

    // ----- track counter -----

    public void UpdateBaseActiveForEarning()
    {
        if (_TextBaseActive is { } text)
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _NumberBaseActive, _MaxBaseActive);
        PlayerData.SaveTotalItemMoving(_NumberBaseActive);
    }

    public void MinusBaseActive()
    {
        _NumberBaseActive = Math.Max(_NumberBaseActive - 1, 0);
        UpdateBaseActiveForEarning();
    }

    public bool IsMaxBaseActive() => _NumberBaseActive >= _MaxBaseActive;

    // ----- placing and restoring -----

    /// <summary>Puts a new item of <paramref name="data"/> in the cell (saved) and lets it pop in. The free list is the caller's.</summary>
    public NodeComponent? SetBaseItemGrid(ItemNodeData data, int x, int y)
    {
        var item = this.GetPool(PoolId.BaseItemGrid, true)?.GetComponent<NodeComponent>();
        if (item is null)
        {
            Log.Error($"No board item could be had for cell ({x}, {y}): the item pool must be allowed to grow");
            return null;
        }
        item.SetIndex(x, y);
        item.SetPosition(GetPositionWithIndex(x, y));
        item.SetBusy(false);
        item.Init(data);
        item.SetEnable();
        item.SetUnbox(true);
        SetNodeInGrid(x, y, item);
        SetStateInGrid(x, y, true);
        var t = item.Transform;
        t.CompleteTweens();
        t.LocalScale = Vector3.Zero;
        t.TweenScale(1f, AppearSeconds).SetEase(Ease.OutBack);
        return item;
    }

    /// <summary>
    /// Puts the saved items back. An item saved in a cell the board does not use at this level (an
    /// older save, a changed table) moves to a free active cell, its keys with it; one that finds no
    /// free cell stays in the save untouched. Values no cell can hold are corrected with a warning.
    /// </summary>
    public void LoadBase()
    {
        for (int x = 0; x < _MaxColumn; x++)
        {
            for (int y = 0; y < _MaxRow; y++)
            {
                if (IsActiveCell(x, y))
                    LoadCell(x, y);
            }
        }
        for (int x = 0; x < _MaxColumn; x++)
        {
            for (int y = 0; y < _MaxRow; y++)
            {
                if (!IsActiveCell(x, y) && PlayerData.LoadLevelItemStatic(x, y) != PlayerData.EmptyCell)
                    LoadStrandedCell(x, y);
            }
        }
    }

    private void LoadCell(int x, int y)
    {
        string key = PlayerData.CellKey(PlayerData.KeyItemStatic, x, y);
        if (!PlayerData.TryLoadCell(PlayerData.KeyItemStatic, x, y, out int level))
        {
            Log.Warning($"Saved \"{key}\" is not an item level; the cell is empty");
            PlayerData.SaveItemStatic(PlayerData.EmptyCell, x, y);
            PlayerData.SaveItemMoving(PlayerData.EmptyCell, x, y);
            return;
        }
        if (level == PlayerData.EmptyCell)
            return;
        if (_ItemNodeGroupData.GetDataItemWithLevel(level) is not { } data)
            return;
        if (data.Level != level)
            Log.Warning($"Saved \"{key}\" = {level} is not an item level; using level {data.Level}");
        // Only a cell that really holds the item leaves the free list: a box must never land on a saved item.
        if (SetBaseItemGrid(data, x, y) is not null)
            SetUnFreeIndexGrid(x, y);
    }

    private void LoadStrandedCell(int x, int y)
    {
        if (FirstEmptyActiveCell() is not { } to)
        {
            Log.Warning($"The item saved in cell ({x}, {y}) finds no free cell at player level {PlayerData.Level}; it stays in the save");
            return;
        }
        if (!PlayerData.TryLoadCell(PlayerData.KeyItemStatic, x, y, out int level)
            || _ItemNodeGroupData.GetDataItemWithLevel(level) is not { } data)
            return;
        if (SetBaseItemGrid(data, x, y) is { } item)
            MoveObject(item, x, y, to);
    }

    /// <summary>
    /// Sends the items that were on the track back onto it, as many as the track takes: the rest
    /// rest on the board. A mark that does not match its cell is corrected with a warning.
    /// </summary>
    public void LoadBaseMoving()
    {
        ForEachActiveCell((x, y) =>
        {
            string key = PlayerData.CellKey(PlayerData.KeyItemMoving, x, y);
            if (!PlayerData.TryLoadCell(PlayerData.KeyItemMoving, x, y, out int mark))
            {
                Log.Warning($"Saved \"{key}\" is not an item level; the car rests on the board");
                PlayerData.SaveItemMoving(PlayerData.EmptyCell, x, y);
                return;
            }
            if (mark == PlayerData.EmptyCell)
                return;
            var node = GetNodeInGrid(x, y);
            if (node is null)
            {
                Log.Warning($"Saved \"{key}\" = {mark} marks a car on the track from an empty cell; cleared");
                PlayerData.SaveItemMoving(PlayerData.EmptyCell, x, y);
                return;
            }
            if (_NumberBaseActive >= _MaxBaseActive)
            {
                Log.Warning($"Saved \"{key}\" = {mark} is one car more than the track takes ({_MaxBaseActive}); it rests on the board");
                PlayerData.SaveItemMoving(PlayerData.EmptyCell, x, y);
                return;
            }
            if (!PutOnTrack(x, y, RandomStartIndex, restoring: true))
            {
                // The item stays on the board; forget the mark so it cannot send another item out later.
                PlayerData.SaveItemMoving(PlayerData.EmptyCell, x, y);
                return;
            }
            if (mark != node.GetLevel())
            {
                Log.Warning($"Saved \"{key}\" = {mark} does not match the level {node.GetLevel()} of its car; using {node.GetLevel()}");
                PlayerData.SaveItemMoving(node.GetLevel(), x, y);
            }
        });
    }

    // ----- objects outside the active cells -----

    // Runs whenever the layout changes: active cells only ever grow in number, so every object of
    // the old layout finds a place in the new one.
    private void MoveStrandedObjects()
    {
        for (int x = 0; x < _MaxColumn; x++)
        {
            for (int y = 0; y < _MaxRow; y++)
            {
                if (_ItemNode[x][y] is not { } node || IsActiveCell(x, y))
                    continue;
                if (FirstEmptyActiveCell() is { } to)
                {
                    MoveObject(node, x, y, to);
                }
                else
                {
                    // Only a save with more items than the board has cells gets here; its keys stay as they are.
                    Log.Warning($"No free cell for the item in cell ({x}, {y}); it stays in the save");
                    _ItemNode[x][y] = null;
                    this.SetPool(node.GetPoolId(), node.SceneObject);
                    node.SetDisable();
                }
            }
        }
    }

    private (int X, int Y)? FirstEmptyActiveCell()
    {
        for (int x = 0; x < _Column; x++)
        {
            for (int y = 0; y < _Row; y++)
            {
                if (IsActiveCell(x, y) && _ItemNode[x][y] is null)
                    return (x, y);
            }
        }
        return null;
    }

    /// <summary>Moves an object, with its saved keys, its track mark and its cell's marks, from one cell to another.</summary>
    private void MoveObject(NodeComponent node, int fromX, int fromY, (int X, int Y) to)
    {
        if (_NodeComponentInDrag == node)
            CancelPress();
        int level = node.GetLevel();
        // A merge still animating has saved its result in the cell already.
        int savedLevel = Math.Max(PlayerData.LoadLevelItemStatic(fromX, fromY), level);
        bool onTrack = node is BasePlaneComponent { IsMinerGold: true };
        bool marked = onTrack || PlayerData.LoadItemMoving(fromX, fromY) != PlayerData.EmptyCell;
        var from = _GridNode[fromX][fromY];
        bool activeMark = from?._IsActive ?? true;

        // The new cell is written before the old one is cleared, in the same commit.
        node.SetIndex(to.X, to.Y);
        SetNodeInGrid(to.X, to.Y, node);
        SetStateInGrid(to.X, to.Y, activeMark);
        if (savedLevel != level)
            PlayerData.SaveItemStatic(savedLevel, to.X, to.Y);
        if (marked)
            PlayerData.SaveItemMoving(level, to.X, to.Y);
        if (onTrack)
        {
            SetEnableNodeIconBack(to.X, to.Y);
            SetEnableNodeIconItem(level, to.X, to.Y, node.GetKey());
        }
        SetUnFreeIndexGrid(to.X, to.Y);

        SetNodeInGrid(fromX, fromY, null);
        from?.DisableIconBack();
        from?.DisableIconItem();
        from?.SetState(true);
        node.SetPosition(GetPositionWithIndex(to.X, to.Y));
        Log.Info($"The item of level {level} in cell ({fromX}, {fromY}) lies outside the board at player level {PlayerData.Level}; moved to ({to.X}, {to.Y})");
    }

    // ----- helpers -----

    private bool IsInGrid(int x, int y) => x >= 0 && y >= 0 && x < _Column && y < _Row;

    private void ForEachActiveCell(Action<int, int> action)
    {
        for (int x = 0; x < _Column; x++)
        {
            for (int y = 0; y < _Row; y++)
            {
                if (IsActiveCell(x, y))
                    action(x, y);
            }
        }
    }

    private T?[][] NewColumns<T>() where T : class
    {
        var columns = new T?[_MaxColumn][];
        for (int x = 0; x < _MaxColumn; x++)
            columns[x] = new T?[_MaxRow];
        return columns;
    }

    private static int Truncate(float value) => value >= 0f ? (int)value : -1;
}
