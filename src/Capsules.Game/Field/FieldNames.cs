/*
 * Plain string constants matched against object names at run time, so the compiler does not notice
 * when a name and its scene object drift apart.
 */
namespace Capsules.Game.Field;

/// <summary>The field scene's objects that code finds by name; the scene builder names them from here.</summary>
public static class FieldNames
{
    public const string Sky = "Sky";
    public const string SkySprite = "SkySprite";
    public const string StarParticle1 = "StarParticle1";
    public const string StarParticle2 = "StarParticle2";
    public const string LvSlider = "LvSlider";
    public const string LvText = "LvText";
    public const string HasQtyText = "HasQtyText";
    public const string MainCamera = "MainCamera";
    public const string MainCanvas = "MainCanvas";
    public const string SubCanvas = "SubCanvas";
    public const string EffectView = "EffectView";
    /// <summary>
    /// Joined from the two names above into "SubCanvas/EffectView": renaming either constant
    /// carries over here, but moving the object under another parent means changing this line.
    /// </summary>
    public const string EffectViewPath = SubCanvas + "/" + EffectView;
    public const string BookMenu = "BookMenu";
    public const string VelkoImage = "VelkoImage";
    public const string NameText = "NameText";
    public const string BookNoteText = "BookNoteText";
    public const string PageText = "PageText";
    public const string NewImage = "NewImage";
    public const string ThrowButton = "ThrowButton";
    public const string Text = "Text";
    public const string Velko = "Velko";
}
