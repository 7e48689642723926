namespace Capsules.Engine;

/// <summary>
/// Sizes an element offers to the layout groups that place it; -1 means "no opinion". Inputs are
/// computed children first, once per axis per frame, before the controllers set sizes.
/// </summary>
public interface ILayoutElement
{
    float MinWidth => -1;
    float PreferredWidth => -1;
    float FlexibleWidth => -1;
    float MinHeight => -1;
    float PreferredHeight => -1;
    float FlexibleHeight => -1;
    /// <summary>Among several elements on one object, the highest priority's opinion wins.</summary>
    int LayoutPriority => 0;
    void CalculateLayoutInputHorizontal() { }
    void CalculateLayoutInputVertical() { }
}

/// <summary>Sets rectangles during the layout phase: its own (fitters) or its children's (groups), width first, then height.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

/// <summary>A controller of its own rectangle; runs before the groups on the same object.</summary>
public interface ILayoutSelfController : ILayoutController { }
