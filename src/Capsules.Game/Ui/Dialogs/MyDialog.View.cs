/*
 * Looks up the dialog's root and its two buttons on waking, then shows or hides the whole layer by
 * scaling the root between one and zero. A part that is not found is logged once and stays null,
 * and the later calls pass over it.
 */
using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Ui;

// The dialog layer's objects and how they open and close.
public sealed partial class MyDialog
{
    GameObject? dialogObject, okButton, cancelButton;

    protected override void Awake()
    {
        // A second copy leaves before the lookup, so it never collapses the dialog that the
        // remaining instance uses.
        if (Instance != this)
        {
            Destroy(this);
            return;
        }
        dialogObject = FindPart("Dialog");
        okButton = FindPart("Dialog/Buttons/OkButton");
        cancelButton = FindPart("Dialog/Buttons/CancelButton");
        if (dialogObject != null) dialogObject.Transform.LocalScale = Vector3.Zero;
        isActive = false;
        index = 0;
    }

    GameObject? FindPart(string path)
    {
        var found = GameObject.Find(path);
        if (found == null) Log.Error($"MyDialog: the scene has no \"{path}\".");
        return found;
    }

    void ShowButtons(bool withCancel)
    {
        okButton?.SetActive(true);
        cancelButton?.SetActive(withCancel);
    }

    void OpenLayer(float delayTime)
    {
        if (dialogObject != null) dialogObject.Transform.LocalScale = Vector3.One;
    }

    void CloseLayer()
    {
        if (dialogObject != null) dialogObject.Transform.LocalScale = Vector3.Zero;
    }
}
