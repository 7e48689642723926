namespace Capsules.Game.Scenes;

/// <summary>The field's events: what walks, flies and shines over the field besides the creature.</summary>
internal static class FieldEvents
{
    public static void Build(FieldSceneParts parts)
    {
    }
}
