using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// Simple motion in the interface plane, per physics step (so it stops while game time is frozen): velocity, gravity
/// and pushes, in the canvas units of the parent (reference pixels) per second. It moves the object's anchored
/// position. With a <see cref="UiCollider2D"/> on the same object it stops against other colliders of the interface
/// instead of passing through them, and the speed towards the obstacle is lost.
/// </summary>
public sealed class UiBody2D : Component
{
    /// <summary>A drop from the top of a 1920-unit screen leaves it in about 1.4 s.</summary>
    public static readonly Vector2 DefaultGravity = new(0, -2000f);

    Vector2 pendingForce;

    public Vector2 Velocity { get; set; }

    public Vector2 Gravity { get; set; } = DefaultGravity;

    public float GravityScale { get; set; } = 1f;

    public float Mass { get; set; } = 1f;

    /// <summary>Fraction of the speed lost per second, 0 for none.</summary>
    public float LinearDrag { get; set; }

    /// <summary>Moves only by its velocity: no gravity, no pushes, no stops.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Touching a collider below after the last step.</summary>
    public bool IsGrounded { get; private set; }

    public event Action<UiCollider2D>? Collided;

    float InverseMass => Mass <= 0 ? 1f : 1f / Mass;

    /// <summary>An instant change of velocity: impulse divided by mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (!IsKinematic) Velocity += impulse * InverseMass;
    }

    /// <summary>A force acting through the next physics step: it changes the velocity by force × step ÷ mass.</summary>
    public void AddForce(Vector2 force)
    {
        if (!IsKinematic) pendingForce += force;
    }

    protected internal override void FixedUpdate() => Step(World.Time.DeltaTime);

    /// <summary>Advances the body by <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (dt <= 0) return;
        var rect = GetComponent<UiRect>();
        if (rect == null || Transform.Parent == null) return;

        if (!IsKinematic)
        {
            Velocity += (Gravity * GravityScale + pendingForce * InverseMass) * dt;
            if (LinearDrag > 0) Velocity *= MathF.Max(0f, 1f - LinearDrag * dt);
        }
        pendingForce = Vector2.Zero;

        var move = Velocity * dt;
        var collider = GetComponent<UiCollider2D>();
        if (IsKinematic || collider == null || !collider.IsActiveAndEnabled)
        {
            rect.AnchoredPosition += move;
            IsGrounded = false;
            return;
        }

        var ppu = UiPlacement.Of(Transform.Parent).Scale;
        var self = rect.ScreenRect;
        var pixels = move * ppu;
        var velocity = Velocity;

        // Vertical first, then horizontal: each axis stops at the nearest collider swept through, so no step,
        // however long, passes through one.
        float dy = SweepY(self, pixels.Y, collider, out var hitY);
        if (hitY != null) velocity.Y = 0;
        self = self with { Y = self.Y + dy };
        float dx = SweepX(self, pixels.X, collider, out var hitX);
        if (hitX != null) velocity.X = 0;

        rect.AnchoredPosition += new Vector2(ppu.X == 0 ? 0 : dx / ppu.X, ppu.Y == 0 ? 0 : dy / ppu.Y);
        Velocity = velocity;
        IsGrounded = SweepY(self with { X = self.X + dx }, -2 * Epsilon, collider, out var below) > -2 * Epsilon && below != null;
        if (hitY != null) Collided?.Invoke(hitY);
        if (hitX != null && hitX != hitY) Collided?.Invoke(hitX);
    }

    const float Epsilon = 0.01f;

    float SweepY(Rect self, float dy, UiCollider2D own, out UiCollider2D? hit)
    {
        hit = null;
        if (dy == 0) return 0;
        foreach (var other in UiSystem.Of(World).colliders)
        {
            if (other == own || !other.IsActiveAndEnabled) continue;
            var r = other.ScreenRect;
            if (r.XMax <= self.X + Epsilon || r.X >= self.XMax - Epsilon) continue;
            if (dy < 0 && r.YMax <= self.Y + Epsilon && r.YMax > self.Y + dy)
            {
                dy = r.YMax - self.Y;
                hit = other;
            }
            else if (dy > 0 && r.Y >= self.YMax - Epsilon && r.Y < self.YMax + dy)
            {
                dy = r.Y - self.YMax;
                hit = other;
            }
        }
        return dy;
    }

    float SweepX(Rect self, float dx, UiCollider2D own, out UiCollider2D? hit)
    {
        hit = null;
        if (dx == 0) return 0;
        foreach (var other in UiSystem.Of(World).colliders)
        {
            if (other == own || !other.IsActiveAndEnabled) continue;
            var r = other.ScreenRect;
            if (r.YMax <= self.Y + Epsilon || r.Y >= self.YMax - Epsilon) continue;
            if (dx < 0 && r.XMax <= self.X + Epsilon && r.XMax > self.X + dx)
            {
                dx = r.XMax - self.X;
                hit = other;
            }
            else if (dx > 0 && r.X >= self.XMax - Epsilon && r.X < self.XMax + dx)
            {
                dx = r.X - self.XMax;
                hit = other;
            }
        }
        return dx;
    }
}
