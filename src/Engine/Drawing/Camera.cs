using System.Numerics;

namespace Engine;

public enum Projection
{
    Perspective,
    Orthographic,
}

/// <summary>A camera: projection, clear colour, culling mask and draw order. +z of its transform looks forward.</summary>
public class Camera : Component
{
    public Projection Projection { get; set; } = Projection.Perspective;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the view's height in world units, for orthographic cameras.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Whether the camera clears to its colour before drawing (the first camera usually does).</summary>
    public bool ClearsColor { get; set; } = true;

    /// <summary>The render layers it draws, one bit per layer.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Cameras draw in increasing depth.</summary>
    public float Depth { get; set; }

    public float Aspect => (float)Device.ScreenWidth / Device.ScreenHeight;

    // The search's list, kept between searches: views ask for the main camera every frame.
    [ThreadStatic]
    private static List<Camera>? _found;

    /// <summary>The enabled camera of least depth, or null.</summary>
    public static Camera? Main
    {
        get
        {
            List<Camera> found = _found ??= new List<Camera>();
            World.Current.FindAll(found);
            Camera? best = null;
            foreach (Camera camera in found)
            {
                if (camera.Enabled && (best == null || camera.Depth < best.Depth))
                {
                    best = camera;
                }
            }

            found.Clear();
            return best;
        }
    }

    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>World to view space. The world is left-handed (x right, y up, z forward), as the game's scenes are laid out.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            Vector3 eye = Transform.Position;
            return Matrix4x4.CreateLookAtLeftHanded(eye, eye + Transform.Forward, Transform.Up);
        }
    }

    /// <summary>View to clip space, left-handed, depth from 0 (near) to 1 (far).</summary>
    public Matrix4x4 ProjectionMatrix => Projection == Projection.Perspective
        ? Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathF.PI / 180f, Aspect, NearClip, FarClip)
        : Matrix4x4.CreateOrthographicLeftHanded(OrthographicSize * 2f * Aspect, OrthographicSize * 2f, NearClip, FarClip);

    /// <summary>A world point in screen pixels (y up from the bottom), with z the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector4 clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix);
        float w = clip.W == 0 ? 1e-6f : clip.W;
        float x = ((clip.X / w) + 1f) * 0.5f * Device.ScreenWidth;
        float y = ((clip.Y / w) + 1f) * 0.5f * Device.ScreenHeight;
        float depth = Vector3.Dot(world - Transform.Position, Transform.Forward);
        return new Vector3(x, y, depth);
    }

    /// <summary>The ray from the camera through a screen point (pixels, y up).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        float nx = (screen.X / Device.ScreenWidth * 2f) - 1f;
        float ny = (screen.Y / Device.ScreenHeight * 2f) - 1f;
        Matrix4x4.Invert(ViewMatrix * ProjectionMatrix, out Matrix4x4 inverse);
        Vector3 near = Unproject(new Vector4(nx, ny, 0f, 1f), inverse);
        Vector3 far = Unproject(new Vector4(nx, ny, 1f, 1f), inverse);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    private static Vector3 Unproject(Vector4 ndc, Matrix4x4 inverse)
    {
        Vector4 p = Vector4.Transform(ndc, inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
