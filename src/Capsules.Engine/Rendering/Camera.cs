using System.Numerics;

namespace Capsules.Engine;

public enum CameraClearFlags
{
    /// <summary>Fills its viewport with <see cref="Camera.BackgroundColor"/> before drawing.</summary>
    SolidColor,
    /// <summary>Draws over what earlier cameras drew.</summary>
    Nothing,
}

/// <summary>
/// An orthographic camera looking down the z axis at its position. <see cref="ViewportRect"/> is
/// normalised from the screen's lower-left corner; screen points are pixels from the top-left (as the
/// draw list and the pointer use them). Cameras draw in ascending <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Component
{
    Rect viewport = new(0, 0, 1, 1);

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public Rect ViewportRect
    {
        get => viewport;
        set => viewport = Clamp01(value);
    }
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;
    public float Depth { get; set; }
    /// <summary>Bit mask of the object layers this camera draws and hit-tests.</summary>
    public int CullingMask { get; set; } = -1;

    internal int Sequence { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera" of the current host.</summary>
    public static Camera? Main => Host.Current?.Graphics.MainCamera;

    protected internal override void OnEnable() => Host.Graphics.AddCamera(this);
    protected internal override void OnDisable() => Host.Graphics.RemoveCamera(this);

    public bool SeesLayer(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    /// <summary>The viewport in screen pixels, top-left origin.</summary>
    public Rect PixelRect
    {
        get
        {
            var s = Host.Screen;
            return new Rect(viewport.X * s.Width, (1 - viewport.YMax) * s.Height, viewport.Width * s.Width, viewport.Height * s.Height);
        }
    }

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit
    {
        get
        {
            float h = PixelRect.Height;
            return OrthographicSize > 0 && h > 0 ? h / (2 * OrthographicSize) : 1f;
        }
    }

    /// <summary>World (y up) to screen pixels (top-left origin, y down).</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var r = PixelRect;
            float s = PixelsPerUnit;
            var p = Transform.Position;
            var c = r.Center;
            return new Matrix3x2(s, 0, 0, -s, c.X - p.X * s, c.Y + p.Y * s);
        }
    }

    /// <summary>x, y in [0,1] across the viewport from its lower-left; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = Transform.Position;
        float halfH = OrthographicSize, halfW = OrthographicSize * Aspect;
        return new Vector3((world.X - p.X + halfW) / (2 * halfW), (world.Y - p.Y + halfH) / (2 * halfH), world.Z - p.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint)
    {
        var p = Transform.Position;
        float halfH = OrthographicSize, halfW = OrthographicSize * Aspect;
        return new Vector3(p.X + (viewportPoint.X * 2 - 1) * halfW, p.Y + (viewportPoint.Y * 2 - 1) * halfH, p.Z + viewportPoint.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = Vector2.Transform(new Vector2(world.X, world.Y), WorldToScreenMatrix);
        return new Vector3(s, world.Z - Transform.Position.Z);
    }

    /// <summary>The world point under a screen pixel; z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = Transform.Position;
        if (!Matrix3x2.Invert(WorldToScreenMatrix, out var inverse)) return new Vector3(p.X, p.Y, p.Z + screen.Z);
        return new Vector3(Vector2.Transform(new Vector2(screen.X, screen.Y), inverse), p.Z + screen.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(r.Width > 0 ? (screen.X - r.X) / r.Width : 0, r.Height > 0 ? (r.YMax - screen.Y) / r.Height : 0, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewportPoint)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewportPoint.X * r.Width, r.YMax - viewportPoint.Y * r.Height, viewportPoint.Z);
    }

    /// <summary>The visible world rectangle (y up).</summary>
    public Rect WorldBounds
    {
        get
        {
            var p = Transform.Position;
            float halfH = OrthographicSize, halfW = OrthographicSize * Aspect;
            return new Rect(p.X - halfW, p.Y - halfH, 2 * halfW, 2 * halfH);
        }
    }

    static Rect Clamp01(Rect r)
    {
        float x0 = Math.Clamp(r.X, 0, 1), y0 = Math.Clamp(r.Y, 0, 1);
        float x1 = Math.Clamp(r.XMax, 0, 1), y1 = Math.Clamp(r.YMax, 0, 1);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
