using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Machine;

namespace Capsules.Game.Collection;

/// <summary>The collection's grid container: adds filled and blank cells, three to a row, and clears them.</summary>
public sealed class AddCollectionItem : Component
{
    public const int Columns = 3;

    // Set by the scene builder.
    public Prefab? contentsObject;
    public Prefab? blankObject;

    protected override void Start()
    {
        float w = ((RectTransform)Transform).Rect.Width;
        if (GetComponent<GridLayoutGroup>() is { } grid) grid.CellSize = new Vector2(w / Columns, w / Columns);
    }

    /// <summary>A filled cell for <paramref name="item"/>.</summary>
    public CollectionItem? CreateInstance(Item item)
    {
        if (contentsObject == null) return null;
        var cell = Instantiate(contentsObject, Transform).GetComponentInChildren<CollectionItem>();
        cell?.Show(false, item);
        return cell;
    }

    /// <summary>A blank filler cell.</summary>
    public void CreateInstance()
    {
        if (blankObject != null) Instantiate(blankObject, Transform);
    }

    public void DestroyInstance()
    {
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).GameObject;
            // Gone from the layout at once, destroyed at the end of the frame.
            child.SetActive(false);
            Destroy(child);
        }
    }

    /// <summary>Blank cells that fill the last row after <paramref name="items"/> cells.</summary>
    public static int BlankCells(int items) => items % Columns == 0 ? 0 : Columns - items % Columns;
}
