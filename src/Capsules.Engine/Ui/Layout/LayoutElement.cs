namespace Capsules.Engine;

/// <summary>Overrides the sizes an element offers to its layout group (-1 leaves a size to the element's other components).</summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    /// <summary>Leaves the element out of its parent's layout group.</summary>
    public bool IgnoreLayout { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } }
    public float MinWidth { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } } = -1;
    public float MinHeight { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } } = -1;
    public float PreferredWidth { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } } = -1;
    public float PreferredHeight { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } } = -1;
    public float FlexibleWidth { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } } = -1;
    public float FlexibleHeight { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } } = -1;
    public int LayoutPriority { get; set { if (field != value) { field = value; MarkLayoutDirty(); } } } = 1;
}
