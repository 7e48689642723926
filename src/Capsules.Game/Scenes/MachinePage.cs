using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Machine;

namespace Capsules.Game.Scenes;

/// <summary>
/// One machine page of the pager: "Device{n}" with its "Body" (dome, cabinet, plate, door, tray "Inner",
/// "Handle", "Motor", "Info" line) and the daily-bonus badge.
/// </summary>
internal static class MachinePage
{
    public static readonly Vector2 PageSize = new(640, 760);
    static readonly Vector2 BodySize = new(520, 700);
    static readonly Color InfoColor = new(0.25f, 0.18f, 0.12f);

    public static Device Build(Transform content, int index, bool active, string? catalogue, Prefab capsule)
    {
        var page = UiParts.Element("Device" + index, content, PageSize, new Vector2((index + 0.5f) * PageSize.X, 0));
        page.AnchorMin = page.AnchorMax = new Vector2(0, 0.5f);
        var body = UiParts.Element("Body", page, BodySize);
        string art = "Device" + index + "_";
        UiParts.Picture("Dome", body, art + "Dome", new Vector2(400, 380), new Vector2(0, 160));
        UiParts.Picture("Cabinet", body, art + "Body", new Vector2(480, 420), new Vector2(0, -140));
        UiParts.Picture("Plate", body, art + "Plate", new Vector2(360, 96), new Vector2(0, -300));
        var info = UiParts.Text("Info", body, new Vector2(340, 40), new Vector2(0, -300), 20, InfoColor);
        info.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var door = UiParts.Picture("Door", body, art + "Door", Vector2.One).RectTransform!;
        var inner = UiParts.Picture("Inner", body, art + "Tray", Vector2.One).RectTransform!;
        var handle = BuildHandle(body);
        BuildMotor(body);
        var fever = UiParts.Picture("FeverPop", page, "FeverBadge", new Vector2(140, 140), new Vector2(-210, 300));

        var device = page.GameObject.AddComponent<Device>();
        device.deviceIndex = index;
        device.isActive = active;
        device.capsuleData = catalogue;
        device.capsuleObject = capsule;
        device.inner = inner;
        device.door = door;
        device.handle = handle;
        device.feverPop = fever.GameObject;
        handle.GameObject.GetComponent<Handle>()!.device = device;
        return device;
    }

    // The handle's rectangle stays put for the layout; its two pictures turn inside it.
    static RectTransform BuildHandle(RectTransform body)
    {
        var rect = UiParts.Element("Handle", body, Vector2.One);
        var image = UiParts.Picture("Image", rect, "Handle_Normal", Vector2.Zero, raycast: true);
        image.RectTransform!.Stretch();
        var buff = UiParts.Picture("Buff", rect, "Handle_Normal", Vector2.Zero);
        buff.RectTransform!.Stretch();
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var handle = rect.GameObject.AddComponent<Handle>();
        handle.image = image;
        handle.imageBuff = buff;
        handle.button = button;
        handle.goldHandle = UiParts.Sprite(body, "Handle_Gold");
        handle.pushHandle = UiParts.Sprite(body, "Handle_Push");
        button.OnClick.AddListener(handle.OnClick);
        return rect;
    }

    static void BuildMotor(RectTransform body)
    {
        var image = UiParts.Picture("Motor", body, "Motor_0", Vector2.One);
        var motor = image.GameObject.AddComponent<Motor>();
        motor.sprites = new Sprite?[4];
        for (int i = 0; i < motor.sprites.Length; i++) motor.sprites[i] = UiParts.Sprite(body, "Motor_" + i);
    }
}
