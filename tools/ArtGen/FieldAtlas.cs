/*
 * Collects the scenery from Field and the animation frames from FieldCharacters into the "field"
 * atlas. Each entry pairs a sprite name with a drawing callback, an output size and, for things
 * that stand on the ground, an anchor near the feet. The frame constants of FieldCharacters drive
 * the loops, so new poses are picked up from there.
 */
namespace ArtGen;

/// <summary>The feeding field's pictures.</summary>
public static class FieldAtlas
{
    public static Atlas Build()
    {
        var atlas = new Atlas("field");
        atlas.Add("Field_Ground", Pic.Draw(1024, 1024, Field.Ground));
        atlas.Add("Field_Sky", Pic.Draw(512, 1024, Field.Sky));
        atlas.Add("Field_Star", Pic.Square(48, 100, Field.Star));
        atlas.Add("Field_Tree", Pic.Square(192, 100, Field.Tree), 0.5f, 0.04f);
        atlas.Add("Field_Bush", Pic.Square(144, 100, Field.Bush), 0.5f, 0.1f);
        atlas.Add("Field_Flower", Pic.Square(96, 100, Field.Flower), 0.5f, 0.04f);
        atlas.Add("Field_Rock", Pic.Square(128, 100, Field.Rock), 0.5f, 0.06f);
        atlas.Add("Field_Mushroom", Pic.Square(112, 100, Field.Mushroom), 0.5f, 0.04f);
        // Shadow draws in a 100 x 100 design, so unequal scales fit it to 128 x 64; its 96 x 40
        // oval becomes about 123 x 26.
        atlas.Add("Field_Shadow", Pic.Draw(128, 64, c => { c.Scale(1.28f, 0.64f); Field.Shadow(c); }));
        atlas.Add("Field_Cloud", Pic.Scaled(100, 70, 3.2f, Field.Cloud));
        atlas.Add("Field_Light", Pic.Draw(512, 512, Field.Light), 0.5f, 0f);
        atlas.Add("LvUpPopup", Pic.Draw(400, 140, Field.LvUpPopup));
        atlas.Add("EvolveEffect", Pic.Square(384, 100, Field.EvolveEffect));
        atlas.Add("NumberBubble", Pic.Draw(160, 64, Field.NumberBubble), 0.5f, 0.5f, new[] { 28, 28, 28, 28 });
        // The copy k gives each lambda its own frame, since the loop variable is shared between
        // passes.
        for (int f = 0; f < FieldCharacters.GiantFrames; f++) { int k = f; atlas.Add($"Giant_{f}", Pic.Square(512, 100, c => FieldCharacters.Giant(c, k)), 0.5f, 0.04f); }
        for (int f = 0; f < FieldCharacters.RunFrames; f++) { int k = f; atlas.Add($"Runner_Run_{f}", Pic.Square(160, 100, c => FieldCharacters.Run(c, k)), 0.5f, 0.06f); }
        for (int f = 0; f < FieldCharacters.DownFrames; f++) { int k = f; atlas.Add($"Runner_Down_{f}", Pic.Square(160, 100, c => FieldCharacters.Down(c, k)), 0.5f, 0.06f); }
        return atlas;
    }
}
