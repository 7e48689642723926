using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Field;

public sealed partial class VelkoManager
{
    /// <summary>One throw from the stock: only when a cell is free, and then one capsule fewer.</summary>
    public void Throw()
    {
        if (!CheckFreeSpace()) return;
        CreateThrowCapsule();
        HasCapsuleQty = HasCapsuleQty - 1;
    }

    public bool CheckFreeSpace() => grid.HasFreeCell();

    public Point? GetCreateGridPosition() => grid.FindFreeCell(Random.Value, Random.Value);

    /// <summary>Claims the cell (saved) and returns a jittered world point in it.</summary>
    public Vector2 GetCreatePosition(Point gridPosition)
    {
        SetCell(gridPosition.x, gridPosition.y, true);
        return grid.PositionIn(gridPosition, Random.Value, Random.Value);
    }

    public void DestroyCapsule(Point? gridPosition)
    {
        if (gridPosition != null) SetCell(gridPosition.x, gridPosition.y, false);
    }

    public void CreateThrowCapsule() => SpawnCapsule()?.Throw();

    public void CreateThrowCapsule(Point gridPosition) => SpawnCapsule()?.Throw(gridPosition);

    /// <summary>True when a capsule lies in the cell.</summary>
    public bool IsCellTaken(int x, int y) => grid[x, y];

    ThrowCapsule? SpawnCapsule()
    {
        if (throwCapsuleObj == null)
        {
            Log.Error("VelkoManager: no capsule template is set.");
            return null;
        }
        return Instantiate(throwCapsuleObj).GetComponent<ThrowCapsule>();
    }

    void SetCell(int x, int y, bool taken)
    {
        if (!grid.Contains(x, y)) return;
        grid[x, y] = taken;
        Store?.SetBool(FieldGrid.CellKey(x, y), taken);
    }

    /// <summary>
    /// Puts back the capsules that lay on the field, columns outermost, letting the creature eat one per ten
    /// banked seconds until the budget runs out, its eat lock is set or it is at its highest level; what is
    /// left of the budget is dropped. Returns how many were eaten.
    /// </summary>
    int RestoreLyingCapsules()
    {
        // A creature saved at its threshold locks itself here, before it could eat for nothing.
        velko.Alive()?.UpdateExp();
        var store = Store;
        int eaten = 0;
        for (int x = 0; x < grid.GridSize.x; x++)
            for (int y = 0; y < grid.GridSize.y; y++)
            {
                grid[x, y] = store?.GetBool(FieldGrid.CellKey(x, y), false) ?? false;
                if (!grid[x, y]) continue;
                if (EatenWhileAway())
                {
                    eaten++;
                    SetCell(x, y, false);
                }
                else CreateThrowCapsule(new Point(x, y));
            }
        return eaten + RestoreCapsulesBeyondTheGrid();
    }

    /// <summary>
    /// Capsules stored in cells that a view of another shape had and this one lacks (the banner shown, the window
    /// resized): eaten like the others, or else moved into the free cell nearest to where they lay. With the
    /// grid full they stay stored where they were, for a later visit.
    /// </summary>
    int RestoreCapsulesBeyondTheGrid()
    {
        if (Store is not { } store) return 0;
        var settings = Host.Settings;
        int eaten = 0;
        for (int x = 0; x < FieldGrid.MaxCellsAcross; x++)
            for (int y = 0; y < FieldGrid.MaxCellsUp; y++)
            {
                if (grid.Contains(x, y)) continue;
                var key = FieldGrid.CellKey(x, y);
                // A cell no grid ever used has no key: skipping it spares the save store's map hundreds of falses.
                if (!settings.HasKey(key) || !store.GetBool(key, false)) continue;
                if (EatenWhileAway()) eaten++;
                else if (grid.NearestFreeCell(x, y) is { } cell)
                {
                    // The new cell is claimed before the old one is let go, so the capsule is always stored somewhere.
                    SetCell(cell.x, cell.y, true);
                    CreateThrowCapsule(cell);
                }
                else continue;
                store.SetBool(key, false);
            }
        return eaten;
    }

    // One lying capsule eaten with ten banked seconds, unless the budget is spent or the creature is locked or at its top.
    bool EatenWhileAway()
    {
        if (gachaTime <= SecondsPerAwayMeal || EatLockFlag || !velko.Lives() || velko.IsLvMax) return false;
        gachaTime -= SecondsPerAwayMeal;
        velko.Exp = velko.Exp + 1;
        AddEatCount();
        return true;
    }
}
