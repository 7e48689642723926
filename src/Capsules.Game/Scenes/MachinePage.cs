using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Effects;
using Capsules.Game.Machine;

namespace Capsules.Game.Scenes;

/// <summary>
/// One machine page of the pager: "Device{n}" with its "Body" (dome, cabinet, plate, door, tray "Inner",
/// "Handle", "Motor", "Info" line) and the daily-bonus badge.
/// </summary>
internal static class MachinePage
{
    public static readonly Vector2 PageSize = new(640, 760);
    static readonly Color InfoColor = new(0.25f, 0.18f, 0.12f);
    static readonly Vector2 CabinetSize = new(480, 420);
    static readonly Vector2 CabinetAt = new(0, -120);
    static readonly Vector2 InfoAt = new(0, -360);

    // Points of the cabinet picture that the art index names.
    const string SocketAnchor = "Socket", DoorAnchor = "Door", PlateAnchor = "Plate";

    public static Device Build(Transform content, int index, bool active, string? catalogue, Prefab capsule)
    {
        var page = UiParts.Element("Device" + index, content, PageSize, new Vector2((index + 0.5f) * PageSize.X, 0));
        page.AnchorMin = page.AnchorMax = new Vector2(0, 0.5f);
        string art = "Device" + index + "_";
        UiParts.Picture("Dome", page, art + "Dome", new Vector2(400, 380), new Vector2(0, 175));
        var cabinet = UiParts.LetteredPicture("Cabinet", page, art + "Body", CabinetSize, CabinetAt);
        UiParts.LetteredPicture("Plate", page, art + "Plate", new Vector2(360, 96), OnPage(cabinet, PlateAnchor));
        var (bodySize, bodyAt) = BodyOver(OnPage(cabinet, SocketAnchor), OnPage(cabinet, DoorAnchor));
        var body = UiParts.Element(SceneNames.Body, page, bodySize, bodyAt);
        var info = UiParts.Text(SceneNames.Info, body, new Vector2(400, 30), InfoAt - bodyAt, 20, InfoColor);
        info.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var inner = UiParts.Picture("Inner", body, art + "Tray", Vector2.One).RectTransform!;
        inner.GameObject.GetComponent<Image>()!.PreserveAspect = false;
        var door = UiParts.Picture("Door", body, art + "Door", Vector2.One).RectTransform!;
        door.Pivot = new Vector2(0.5f, 1f); // hinged at the top
        var handle = BuildHandle(body);
        BuildMotor(body);
        var fever = UiParts.LetteredPicture("FeverPop", page, "FeverBadge", new Vector2(140, 140), new Vector2(-210, 300))
            .GameObject.AddComponent<ZoomAnimation>();
        fever.delay1 = 0.3f;
        fever.time1 = 0.4f;
        fever.isLoop = true;

        var device = page.GameObject.AddComponent<Device>();
        device.deviceIndex = index;
        device.isActive = active;
        device.capsuleData = catalogue;
        device.capsuleObject = capsule;
        device.inner = inner;
        device.door = door;
        device.handle = handle;
        device.feverPop = fever;
        handle.GameObject.GetComponent<Handle>()!.device = device;
        return device;
    }

    /// <summary>A named point of the cabinet picture on the page; the cabinet's middle when the art has no such point.</summary>
    static Vector2 OnPage(Image cabinet, string anchor)
    {
        var sprite = cabinet.Sprite;
        if (sprite == null || !sprite.TryGetAnchorFromCentre(anchor, out var offset))
        {
            cabinet.GameObject.Host.Log.Warning($"The cabinet picture has no \"{anchor}\" anchor.");
            return CabinetAt;
        }
        return CabinetAt + offset * (CabinetSize.X / sprite.Rect.Width);
    }

    // The machine lays its handle and door out from its body's size (Device.HandlePlace, Device.DoorPlace);
    // this is the body rectangle that puts them on the cabinet's socket and door.
    static (Vector2 Size, Vector2 Position) BodyOver(Vector2 socket, Vector2 door)
    {
        var size = (door - socket) / (Device.DoorPlace - Device.HandlePlace);
        return (size, socket - Device.HandlePlace * size);
    }

    // The handle's rectangle stays put for the layout; its two pictures turn inside it.
    static RectTransform BuildHandle(RectTransform body)
    {
        var rect = UiParts.Element("Handle", body, Vector2.One);
        HandleRing.Build(rect);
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
        var image = UiParts.Picture(SceneNames.Motor, body, "Motor_0", Vector2.One);
        var motor = image.GameObject.AddComponent<Motor>();
        motor.sprites = new Sprite?[4];
        for (int i = 0; i < motor.sprites.Length; i++) motor.sprites[i] = UiParts.Sprite(body, "Motor_" + i);
    }
}
