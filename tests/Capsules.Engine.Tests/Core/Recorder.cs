/*
 * Lets tests compare callback order as plain strings: each override passes its name to Note, which
 * appends to Journal, and several recorders can be given the same list.
 */
namespace Capsules.Engine.Tests.Core;

/// <summary>Writes every lifecycle call it gets into a shared journal as "name.Callback".</summary>
public class Recorder : Component
{
    /// <summary>
    /// Starts as a private list, so callbacks that run before a test assigns its own list do not
    /// appear in that one.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "";

    /// <summary>
    /// A Label that is set takes the place of the object's name.
    /// </summary>
    void Note(string what) => Journal.Add($"{(Label.Length > 0 ? Label : Name)}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnApplicationFocus(bool hasFocus) => Note($"Focus({hasFocus})");
    protected internal override void OnApplicationPause(bool paused) => Note($"Pause({paused})");
    protected internal override void OnApplicationQuit() => Note("Quit");
}
