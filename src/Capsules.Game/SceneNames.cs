namespace Capsules.Game;

/// <summary>
/// The names of the scene objects that the game's components look up by name (in Awake or Start, as
/// they would in a scene made in an editor). The builders name the objects with these constants and
/// the looking code finds them with the same ones, so a rename is made once. Everything else a builder
/// makes is handed over as a reference, in the small record the builder returns, named after the builder
/// (<see cref="Scenes.PlayScene"/> returns <see cref="Scenes.PlaySceneParts"/>, <see cref="Scenes.Hud"/>
/// <see cref="Scenes.HudParts"/>): nothing else is found by string.
/// A new screen adds its own section here.
/// </summary>
public static class SceneNames
{
    const string Sep = "/";

    // The play scene's managers and the top bar the game manager fills.
    public const string AdManager = "AdManager";
    public const string LvSlider = "LvSlider";
    public const string LvText = "LvText";
    public const string HasQtyText = "HasQtyText";

    // A machine page: its body and the body's motor and info line; the motor button's text.
    public const string Body = "Body";
    public const string Motor = "Motor";
    public const string Info = "Info";
    public const string BodyMotor = Body + Sep + Motor;
    public const string BodyInfo = Body + Sep + Info;
    public const string MotorButtonText = "Text";

    // The overlay an opened capsule uses.
    public const string SubCanvas = "SubCanvas";
    public const string RarityMessage = "RarityMessage";
    public const string ConfettiParticle = "ConfettiParticle";
    public const string NewPop = "NewPop";

    // The dialog layer: its canvas and modal background, the message box, its text and its button row.
    public const string DialogCanvas = "DialogCanvas";
    public const string Background = "Background";
    public const string DialogBackground = DialogCanvas + Sep + Background;
    public const string Dialog = "Dialog";
    public const string Buttons = "Buttons";
    public const string OkButton = "OkButton";
    public const string CancelButton = "CancelButton";
    /// <summary>The OK and cancel buttons of a box's answer row (the message box's, the other-game box's).</summary>
    public const string RowOkButton = Buttons + Sep + OkButton;
    public const string RowCancelButton = Buttons + Sep + CancelButton;
    public const string DialogButtons = Dialog + Sep + Buttons;
    public const string DialogOkButton = Dialog + Sep + RowOkButton;
    public const string DialogCancelButton = DialogButtons + Sep + CancelButton;
    public const string MessageField = "MessageField";
    public const string MessageText = "MessageText";
    public const string MessageFieldText = MessageField + Sep + MessageText;

    // The box that offers the maker's other game, on the dialog layer.
    public const string OtherGameBox = "MyAD";
    public const string OtherGameOkButton = OtherGameBox + Sep + RowOkButton;
    public const string OtherGameCancelButton = OtherGameBox + Sep + RowCancelButton;

    // Every scene's camera, which carries the cover of scene changes; the play scene's way to the field.
    public const string MainCamera = "MainCamera";
    /// <summary>The camera of a scene's dialog layer, which the terms dialog switches on.</summary>
    public const string DialogCamera = "DialogCamera";
    public const string FieldButton = "FieldButton";
    public const string PlayFieldButton = Buttons + Sep + FieldButton;

    // The feeding field: its turning sky and stars, its canvas and the layer of the floating labels.
    public const string Sky = "Sky";
    public const string SkySprite = "SkySprite";
    public const string StarParticle1 = "StarParticle1";
    public const string StarParticle2 = "StarParticle2";
    public const string MainCanvas = "MainCanvas";
    public const string EffectView = "EffectView";
    public const string EffectViewPath = SubCanvas + Sep + EffectView;

    // The field's buttons: back to the machines, the throw control and its hint with the notice text.
    public const string BackButton = "BackButton";
    public const string FieldBackButton = Buttons + Sep + BackButton;
    public const string ThrowControl = "ThrowControl";
    public const string ThrowButton = "ThrowButton";
    public const string ThrowButtonText = "Text";
    public const string BookButton = "BookButton";
    public const string FieldBookButton = Buttons + Sep + BookButton;

    // The evolution book and its page.
    public const string BookMenu = "BookMenu";
    public const string VelkoImage = "VelkoImage";
    public const string NameText = "NameText";
    public const string BookNoteText = "BookNoteText";
    public const string PageText = "PageText";
    public const string NewImage = "NewImage";
    public const string CloseButton = "CloseButton";
    public const string BookCloseButton = BookMenu + Sep + CloseButton;

    // The buttons on the machine screen that open the collection and the settings.
    public const string CollectionButton = "CollectionButton";
    public const string SettingButton = "SettingButton";
}
