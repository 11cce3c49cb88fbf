using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Presentation;

/// <summary>
/// Keeps a 3D model standing in an interface rectangle: every frame the model is put where the rectangle's middle is
/// seen by <see cref="view"/>, at <see cref="depth"/> in front of it, and sized so that <see cref="fitHeight"/> world
/// units of it fill <see cref="fill"/> of the rectangle's height. So a list of entries that scrolls, a layout mirrored
/// for a right-to-left language or a window of another shape takes its models along. A model whose rectangle has
/// left the visible part of its list is hidden. The model is the rectangle's: it goes when the rectangle goes.
/// </summary>
public sealed class ModelOnScreen : Component
{
    public GameObject? model;
    public Camera? view;
    public float depth = 8f;
    /// <summary>The height of the model, world units, at scale 1.</summary>
    public float fitHeight = 2f;
    /// <summary>How much of the rectangle's height the model takes.</summary>
    public float fill = 0.9f;
    /// <summary>A shift of the model from the middle, world units along the camera's right, up and forward.</summary>
    public Vector3 offset;
    /// <summary>Times the fitted size (a board seen end on wants more than a character).</summary>
    public float scale = 1f;
    /// <summary>
    /// The model's origin is at its feet (a character): it stands on the rectangle's bottom, with the rest of the
    /// rectangle's spare height split above and below, instead of being centred on the rectangle's middle.
    /// </summary>
    public bool standing;

    /// <summary>The model goes with this rectangle.</summary>
    protected override void OnDestroy()
    {
        if (model != null && !model.IsDestroyed) GameObject.Destroy(model);
    }

    protected override void OnDisable()
    {
        if (model != null && !model.IsDestroyed && model.ActiveSelf) model.SetActive(false);
    }

    protected override void LateUpdate() => Place();

    /// <summary>Puts the model in place now (also done every frame).</summary>
    public void Place()
    {
        if (model == null || model.IsDestroyed || view == null) return;
        var rect = UiPlacement.Of(Transform).ScreenRect;
        bool shown = rect.Width > 0 && rect.Height > 0 && Clip().Contains(rect.Center);
        if (model.ActiveSelf != shown) model.SetActive(shown);
        if (!shown) return;

        var input = World.Input;
        float height = Math.Max(1, input.ScreenHeight), width = Math.Max(1, input.ScreenWidth);
        float tan = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        var at = standing ? new Vector2(rect.Center.X, rect.Y + rect.Height * (1f - fill) / 2f) : rect.Center;
        // The screen point as a direction from the camera, one unit along its forward axis.
        float x = (at.X / width * 2f - 1f) * tan * width / height;
        float y = (at.Y / height * 2f - 1f) * tan;
        var eye = view.Transform;
        var point = eye.Position + (eye.Forward + eye.Right * x + eye.Up * y) * depth;
        model.Transform.Position = point + eye.Right * offset.X + eye.Up * offset.Y + eye.Forward * offset.Z;
        float worldHeight = 2f * depth * tan * rect.Height / height;
        float size = fitHeight <= 0 ? scale : worldHeight * fill / fitHeight * scale;
        model.Transform.LocalScale = new Vector3(size);
    }

    /// <summary>The part of the screen the rectangle's masks leave visible.</summary>
    Rect Clip()
    {
        var input = World.Input;
        var clip = new Rect(0, 0, input.ScreenWidth, input.ScreenHeight);
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var mask = t.GameObject.GetComponent<RectMask>();
            if (mask != null && mask.IsActiveAndEnabled) clip = clip.Intersect(UiPlacement.Of(t).ScreenRect);
        }
        return clip;
    }
}
