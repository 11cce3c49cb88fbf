using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>A panel that opens when it appears and removes itself once its time is up; it can be closed early.</summary>
public sealed class RunEffectPanel : Component
{
    public bool startOpen = true;
    public float timeRun = 1.1f;

    protected override void Start()
    {
        if (!startOpen) return;
        GetComponent<Animator>()?.SetTrigger(DialogAnimation.OpenTrigger);
        GameObject.Destroy(GameObject, timeRun);
    }

    public void CallClose() => GetComponent<Animator>()?.SetTrigger(DialogAnimation.CloseTrigger);
}
