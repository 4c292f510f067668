using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;

namespace Ricochet.Editor;

/// <summary>
/// The room seen closer: a second camera over the room's own place on the screen, zoomed about the
/// pointer by the wheel, so the palette, the weapon row and the status line stay as they are. At
/// the room's own size it is off and the main camera shows the room.
/// </summary>
public static class RoomView
{
    public const string Name = "RoomCamera";
    public const float MaxZoom = 8f, ZoomStep = 1.25f;

    static readonly RuntimeLocal<float> ZoomSlot = new(() => 1f);
    public static float Zoom { get => ZoomSlot.Value; private set => ZoomSlot.Value = value; }
    static readonly RuntimeLocal<Vector2> CentreSlot = new();
    /// <summary>The room point at the middle of the view.</summary>
    public static Vector2 Centre { get => CentreSlot.Value; private set => CentreSlot.Value = value; }

    public static void Reset()
    {
        Zoom = 1f;
        Centre = Vector2.Zero;
    }

    /// <summary>Builds the camera, off until a zoom; drawn over the main camera.</summary>
    public static Camera Build()
    {
        var go = new GameObject(Name);
        var camera = go.AddComponent<Camera>();
        camera.depth = 1f;
        camera.backgroundColor = Palette.Ink;
        camera.enabled = false;
        return camera;
    }

    /// <summary>Zooms by <paramref name="notches"/> of the wheel, keeping the room point <paramref name="at"/> under the pointer.</summary>
    public static void ZoomAt(Vector2 at, float notches)
    {
        float next = Math.Clamp(Zoom * MathF.Pow(ZoomStep, notches), 1f, MaxZoom);
        Centre = Clamp(at - (at - Centre) * (Zoom / next), next);
        Zoom = next;
    }

    /// <summary>Moves the zoomed view with the pointer: <paramref name="moved"/> window pixels, the room following the hand.</summary>
    public static void PanBy(Camera room, Vector2 moved)
    {
        if (room == null || !room.enabled || moved == Vector2.Zero) return;
        Centre = Clamp(Centre + new Vector2(-moved.X, moved.Y) / room.PixelsPerUnit, Zoom);
    }

    /// <summary>Keeps the view inside the room.</summary>
    static Vector2 Clamp(Vector2 centre, float zoom)
    {
        var room = LevelEditorScene.Field / 2f * (1f - 1f / zoom);
        return Vector2.Clamp(centre, -room, room);
    }

    /// <summary>Lays the camera over the room's place under the main camera, at the zoom and centre chosen.</summary>
    public static void Place(Camera room, Camera main)
    {
        if (room == null || main == null) return;
        room.enabled = Zoom > 1f;
        if (!room.enabled) return;
        var rt = Runtime.Current;
        var half = LevelEditorScene.Field / 2f;
        var a = main.WorldToScreenPoint(new Vector3(-half.X, half.Y, 0f));
        var b = main.WorldToScreenPoint(new Vector3(half.X, -half.Y, 0f));
        room.rect = new Vector4(a.X / rt.ScreenWidth, a.Y / rt.ScreenHeight, (b.X - a.X) / rt.ScreenWidth, (b.Y - a.Y) / rt.ScreenHeight);
        room.orthographicSize = half.Y / Zoom;
        room.transform.position = new Vector3(Centre, -10f);
    }

    /// <summary>The room point under a window point: through the zoomed view when it is on and the point lies in it.</summary>
    public static Vector2? Under(Camera room, Vector3 screen)
    {
        if (room == null || !room.enabled || !room.ContainsScreenPoint(new Vector2(screen.X, screen.Y))) return null;
        var w = room.ScreenToWorldPoint(screen);
        return new Vector2(w.X, w.Y);
    }
}
