using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Core;

/// <summary>
/// The main camera: its own animation moves it in the menu and into the run view; once that animation reaches its
/// run state the camera follows a target (the hero) with a critically damped lag on position and angles. Jumps,
/// flights, crashes and pickups change the lag, hand the camera another target, or hold it at a point for a while.
/// </summary>
public sealed class CameraController : Component
{
    /// <summary>The animator state whose arrival hands the camera over to the follow.</summary>
    public const string RunStateName = "CameraMenuRun";

    /// <summary>The follow lag in seconds; jumps, flights, crashes and pickups write it directly.</summary>
    public float timeFollow = 0.25f;
    float originTimeFollow = 0.25f;
    Vector3 originDeltaPoint;
    /// <summary>Home position, and the offset from the target while following.</summary>
    public Vector3 originPoint = new(0, 9.5f, -14f);
    /// <summary>Home angles, and the angle offset from the target while following.</summary>
    public Vector3 originAngle = new(18, 0, 0);
    Vector3 deltaPoint;
    Vector3 deltaAngle;
    bool mesStartFollow;
    Vector3 velocityPoint, velocityRotate;
    GameObject? objectFollow;
    public float heightBasic = -1;
    public float heightUnder = -20.7f;
    public float numConver = 2.5f;
    public float heightMaxAllow = 15;
    bool allowFollow = true;

    /// <summary>The camera of the running game scene.</summary>
    public static CameraController? Current { get; private set; }

    public bool IsFollowing => mesStartFollow;
    public bool AllowFollow => allowFollow;
    public GameObject? ObjectFollow => objectFollow;
    public Vector3 DeltaPoint => deltaPoint;

    protected override void Awake() => Current = this;

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    protected override void Start()
    {
        originTimeFollow = timeFollow;
        allowFollow = true;
    }

    protected override void OnEnable()
    {
        CancelInvoke();
        Invoke(nameof(CheckDoneAnimation), 0.1f);
    }

    protected override void OnDisable() => CancelInvoke();

    /// <summary>Resets the camera for a new run; the menu animation takes it over again.</summary>
    public void CallStart()
    {
        CancelInvoke();
        deltaPoint = deltaAngle = Vector3.Zero;
        allowFollow = true;
        ResetPointAngle();
        timeFollow = originTimeFollow;
        Invoke(nameof(CheckDoneAnimation), 0.1f);
    }

    public void ResetTimeFollow() => timeFollow = originTimeFollow;

    public void ResetDeltaPoint() => deltaPoint = originDeltaPoint;

    public void UpdateDeltaPoint(Vector3 addMore) => deltaPoint += addMore;

    public void SetObjectFollow(GameObject? newObject) => objectFollow = newObject;

    public void ResetPointAngle()
    {
        Transform.LocalPosition = originPoint;
        Transform.LocalEulerAngles = originAngle;
    }

    /// <summary>Holds the camera at a point for <paramref name="timeStay"/> seconds, then follows with a new lag.</summary>
    public void SetPointAngle(Vector3 newPoint, Vector3 newAngle, float timeStay, float newTimeFollow)
    {
        timeFollow = newTimeFollow;
        allowFollow = false;
        Transform.Position = newPoint;
        Transform.LocalEulerAngles = newAngle;
        CancelInvoke(nameof(ReleaseHold));
        Invoke(nameof(ReleaseHold), timeStay);
    }

    void ReleaseHold() => allowFollow = true;

    void CheckDoneAnimation()
    {
        var animator = GetComponent<Animator>();
        if (animator == null || !animator.IsInState(RunStateName))
        {
            Invoke(nameof(CheckDoneAnimation), 0.1f);
            return;
        }
        objectFollow = Modules.mainCharacter;
        animator.Enabled = false;
        deltaPoint = originDeltaPoint = originPoint;
        deltaAngle = originAngle;
        mesStartFollow = true;
    }

    // After the frame's movement, so the camera follows where the hero is now.
    protected override void LateUpdate()
    {
        if (!mesStartFollow || !allowFollow || objectFollow == null || objectFollow.IsDestroyed) return;
        var target = objectFollow.Transform;
        var d = deltaPoint;
        var targetPosition = target.Position;
        if (VerticalDampingApplies(objectFollow))
        {
            float h = targetPosition.Y < heightBasic ? heightUnder : heightBasic;
            // Under a roof the camera climbs with only part of the hero's rise, so the roof does not hide it.
            if (targetPosition.Y < h + heightMaxAllow) d.Y = deltaPoint.Y - (targetPosition.Y - h) / numConver;
        }
        float dt = World.Time.DeltaTime;
        Transform.Position = SmoothDamp(Transform.Position, targetPosition + d, ref velocityPoint, timeFollow, dt);
        var current = Signed(Transform.LocalEulerAngles);
        var wanted = Signed(target.EulerAngles) + deltaAngle;
        Transform.LocalEulerAngles = SmoothDamp(current, wanted, ref velocityRotate, timeFollow, dt);
    }

    static bool VerticalDampingApplies(GameObject target)
    {
        if (Modules.useJumper || Modules.useRocket || Modules.useCable) return false;
        if (Modules.statusGame == StatusGame.flyScene || Modules.allowUseHoverbike) return false;
        return target.GetComponent<ICameraSubject>() is not { HiddenFromCamera: true };
    }

    /// <summary>Angles in (-180, 180], so a smoothing from 350 to 10 degrees takes the short way.</summary>
    static Vector3 Signed(Vector3 degrees) => new(Signed(degrees.X), Signed(degrees.Y), Signed(degrees.Z));

    static float Signed(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        else if (degrees <= -180f) degrees += 360f;
        return degrees;
    }

    /// <summary>
    /// A critically damped spring towards the target: no overshoot, and about <paramref name="smoothTime"/> seconds to
    /// cover most of the distance. The velocity is the spring's state between frames.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float dt)
    {
        if (dt <= 0f) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        // Padé approximation of e^-x, accurate enough for any frame time.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        // Never pass the target on the way there.
        for (int axis = 0; axis < 3; axis++)
        {
            if ((target[axis] - current[axis] > 0f) == (result[axis] > target[axis]))
            {
                result[axis] = target[axis];
                velocity[axis] = 0f;
            }
        }
        return result;
    }
}
