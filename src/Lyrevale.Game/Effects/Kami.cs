using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Effects;

/// <summary>
/// One paper piece of a confetti shower: it tumbles, drifts and falls a fixed amount every frame (not every
/// second) until it drops below the bottom of the view, then removes itself. It lives in world units and is
/// drawn on the interface layer over everything, at the screen point the camera sees its world position.
/// </summary>
public sealed class Kami : Behaviour
{
    /// <summary>The seven paper colours.</summary>
    public static readonly IReadOnlyList<Color> PaperColors =
    [
        new(1, 0, 0),
        new(0, 0, 1),
        new(0, 1, 1),
        new(0, 1, 0),
        new(1, 0.92156863f, 0.015686275f),
        new(1, 1, 1),
        new(1, 0, 1),
    ];

    public const float StartScale = 1.2f;

    /// <summary>Degrees added about each axis every frame.</summary>
    public int x;
    public int y;
    public int z;

    /// <summary>World units moved along x, and fallen, every frame.</summary>
    public float rndX;
    public float rndY;

    /// <summary>World position of the view's bottom-left corner; the piece goes below its y.</summary>
    public Vector2 destroyPos;

    /// <summary>The room camera the piece is seen through.</summary>
    public Camera? MainCamera;

    private Vector3 _world;

    /// <summary>Angles turned so far about x, y and z, in degrees.</summary>
    public Vector3 Euler { get; private set; }

    /// <summary>Where the piece is, in world units; setting it also moves its picture.</summary>
    public Vector3 WorldPosition
    {
        get => _world;
        set
        {
            _world = value;
            Project();
        }
    }

    public override int UpdateOrder => FrameOrder.Confetti;

    protected override void Start()
    {
        Transform.LocalScale = new Vector3(StartScale, StartScale, 1);
        var random = Scene.Random;
        x = random.Range(-10, 10);
        y = random.Range(-10, 10);
        z = random.Range(-10, 10);
        rndX = random.Range(-0.07f, 0.08f);
        rndY = random.Range(0.1f, 0.2f);
        if (GetComponent<Image>() is { } image)
        {
            image.Color = PaperColors[random.Range(0, PaperColors.Count)] with { A = 1 };
        }

        if (MainCamera is not null)
        {
            var corner = MainCamera.ViewportToWorldPoint(Vector2.Zero);
            destroyPos = new Vector2(corner.X, corner.Y);
        }
        else
        {
            Scene.Log.Warning("Kami: no camera");
        }
    }

    protected override void Update()
    {
        Euler += new Vector3(x, y, z);

        // A flat picture shows a turn about x or y as a squash along the other axis.
        var e = Euler * (MathF.PI / 180f);
        Transform.LocalRotation = Euler.Z;
        Transform.LocalScale = new Vector3(StartScale * MathF.Cos(e.Y), StartScale * MathF.Cos(e.X), 1);

        WorldPosition = new Vector3(_world.X + rndX, _world.Y - rndY, 0);
        if (_world.Y < destroyPos.Y)
        {
            Scene.Destroy(Owner);
        }
    }

    private void Project()
    {
        if (MainCamera is null)
        {
            return;
        }

        var screen = MainCamera.WorldToScreenPoint(_world);
        Transform.LocalPosition = new Vector3(screen.X - (Canvas.DesignWidth / 2), screen.Y - (Canvas.DesignHeight / 2), 0);
    }
}
