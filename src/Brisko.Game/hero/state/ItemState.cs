using Brisko.Platform;

namespace Brisko.Game.Hero;

/// <summary>What the hero's power-ups, pickups and flights leave on it.</summary>
sealed class ItemState : ComponentPart
{
    /// <summary>The challenge letter taken last and its place in the word.</summary>
    public string valueChallenge = "";
    public int indexChallenge = -1;
    /// <summary>The camera target of a flight; a crash destroys it.</summary>
    public GameObject? itemCamera;
    /// <summary>The board model hidden during a flight.</summary>
    public GameObject? skisHide;
    /// <summary>The board model worn now.</summary>
    public GameObject? skisNow;
    /// <summary>The meshes are hidden on the bonus road.</summary>
    public bool hideMeshBonus;

    /// <summary>Rise speed of the balloon now; seconds spent at the top; the top was reached and the scene changed.</summary>
    public float speedFlying = 1, runTimeFlying;
    public bool isFlying;
    /// <summary>The balloon is rising or at the top.</summary>
    public bool mesFlyBalloon;
    /// <summary>The balloon left on the ground it landed on, until it goes.</summary>
    public GameObject? landedBalloon;
    /// <summary>Seconds spent waiting for the bonus road's cover effect to hide the screen.</summary>
    public float coverWaited;
}
