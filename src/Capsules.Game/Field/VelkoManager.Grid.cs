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
        if ((uint)x >= (uint)grid.GridSize.x || (uint)y >= (uint)grid.GridSize.y) return;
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
        velko?.UpdateExp();
        var store = Store;
        int eaten = 0;
        for (int x = 0; x < grid.GridSize.x; x++)
            for (int y = 0; y < grid.GridSize.y; y++)
            {
                grid[x, y] = store?.GetBool(FieldGrid.CellKey(x, y), false) ?? false;
                if (!grid[x, y]) continue;
                if (gachaTime <= SecondsPerAwayMeal || EatLockFlag || velko == null || velko.IsLvMax)
                {
                    CreateThrowCapsule(new Point(x, y));
                    continue;
                }
                gachaTime -= SecondsPerAwayMeal;
                velko.Exp = velko.Exp + 1;
                AddEatCount();
                eaten++;
                SetCell(x, y, false);
            }
        return eaten;
    }
}
