using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Progression;

/// <summary>
/// The mystery box page: the boxes picked up in a run open one after another, and a box bought in the shop opens
/// here at once. A tap opens the box and shows the prize, which is credited and saved as it is drawn; the next tap
/// goes on to the next box, or leaves for the page named by the store's <see cref="Modules.nextPageOpenBox"/>.
/// </summary>
public sealed class PageOpenMysteryBox : Component, IResultPage
{
    public const string nextLeaderboard = "ShowAchievement";
    public const string nextShop = "ShopItems";

    const float boxGoneSeconds = 0.4f;
    const float tapLockSeconds = 1f;

    /// <summary>The five prize models, in the order of <see cref="MysteryBoxPrize"/>.</summary>
    public List<GameObject> listItemBonus = [];
    /// <summary>Where the prize appears; it animates in on "TriOpen".</summary>
    public GameObject? containItemBonus;
    public GameObject? mysteryBox;
    public GameObject? effectExplosion;
    public GameObject? effectAura;

    /// <summary>Lays the page out the other way round for a right-to-left language.</summary>
    public MirrorForRightToLeft? mirror;
    public Label? textKey;
    public Label? textCoin;
    public Label? textBox;
    public Label? textStatus;
    public Label? textTitleItem;
    public Label? textNoteItem;

    /// <summary>Seconds between the opening tap and the prize.</summary>
    public float timeCreateItem = 0.5f;
    public bool openDone = false;
    public bool allowTap = true;

    public GameObject? mysteryBoxUse;
    public GameObject? effectAuraUse;
    public GameObject? itemBonus;

    long openedOnFrame = -1;

    /// <summary>Sets the page up for the next box: a closed box glowing, the counts, the prompt.</summary>
    public void CallStart()
    {
        openedOnFrame = World.Time.FrameCount;
        CancelInvoke();
        openDone = false;
        allowTap = true;
        mirror?.ApplyForLanguage();

        SetNumber(textKey, Modules.totalKey);
        SetNumber(textCoin, Modules.totalCoin);
        SetNumber(textBox, Modules.totalMysteryBox);

        GameObject.Destroy(mysteryBoxUse);
        GameObject.Destroy(effectAuraUse);
        GameObject.Destroy(itemBonus);
        itemBonus = null;
        mysteryBoxUse = CreateUnder(mysteryBox, Modules.containOpenBox);
        effectAuraUse = CreateUnder(effectAura, Modules.containOpenBox);

        textTitleItem?.GameObject.SetActive(false);
        textNoteItem?.GameObject.SetActive(false);
        PageTexts.Caption(textStatus, AllLanguages.otherTapOpen);
    }

    /// <summary>The page's full-screen button, and the back key.</summary>
    public void TapScene()
    {
        if (!allowTap) return;
        if (!openDone)
        {
            allowTap = false;
            Modules.PlayAudioClipFree(Modules.audioOpenBox, false);
            if (mysteryBoxUse != null)
            {
                mysteryBoxUse.GetComponent<Animator>()?.SetTrigger(DialogAnimation.OpenTrigger);
                GameObject.Destroy(mysteryBoxUse, boxGoneSeconds);
            }
            if (effectExplosion != null) CreateUnder(effectExplosion, Modules.containOpenBox);
            Invoke(nameof(CreateItemBonus), timeCreateItem);
            Invoke(nameof(AllowTapAgain), tapLockSeconds);
            return;
        }

        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (Modules.totalMysteryBox >= 1)
        {
            CallStart();
            return;
        }
        Leave();
    }

    /// <summary>Draws the prize, shows its model and line, credits and saves it, and counts the box as opened.</summary>
    public void CreateItemBonus()
    {
        if (effectAuraUse?.GetComponent<Animator>() is { } aura)
        {
            aura.ResetTrigger(DialogAnimation.OpenTrigger);
            aura.SetTrigger(DialogAnimation.OpenTrigger);
        }

        var kind = MysteryBoxPrizes.KindOf(Engine.Random.Range(0, MysteryBoxPrizes.drawRange));
        var model = (int)kind < listItemBonus.Count ? listItemBonus[(int)kind] : null;
        var info = model?.GetComponent<ItemBonusInformation>();
        GameObject.Destroy(itemBonus);
        itemBonus = null;
        if (model != null && containItemBonus != null)
        {
            itemBonus = GameObject.Instantiate(model, System.Numerics.Vector3.Zero, System.Numerics.Vector3.Zero,
                containItemBonus.Transform);
            itemBonus.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            itemBonus.Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
            itemBonus.SetActive(true);
            containItemBonus.GetComponent<Animator>()?.SetTrigger(DialogAnimation.OpenTrigger);
        }

        int drawn = MysteryBoxPrizes.DrawAmount(info?.valueItem ?? default, Engine.Random);
        int amount = MysteryBoxPrizes.PaidAmount(kind, drawn);
        MysteryBoxPrizes.Credit(kind, amount);
        if (kind == MysteryBoxPrize.coins) SetNumber(textCoin, Modules.totalCoin);
        if (kind == MysteryBoxPrize.keys) SetNumber(textKey, Modules.totalKey);

        int indexInfo = info?.indexInfo ?? (int)kind;
        textTitleItem?.GameObject.SetActive(true);
        textNoteItem?.GameObject.SetActive(true);
        PageTexts.Set(textTitleItem, MysteryBoxPrizes.Title(kind, amount, indexInfo));
        PageTexts.Set(textNoteItem, AllLanguages.NestedText(AllLanguages.otherInfoItemBonus, indexInfo), bodyFont: true);

        Modules.totalMysteryBox = Math.Max(Modules.totalMysteryBox - 1, 0);
        SetNumber(textBox, Modules.totalMysteryBox);
        PageTexts.Caption(textStatus, AllLanguages.otherTapContinue);
        openDone = true;
    }

    void AllowTapAgain() => allowTap = true;

    /// <summary>
    /// Out to the leaderboard or back to the shop. When the named page is unknown or missing the player goes back to
    /// the main screen rather than being left on an empty screen.
    /// </summary>
    void Leave()
    {
        var page = Modules.containOpenBox ?? Transform.Parent?.GameObject;
        bool opened = Modules.nextPageOpenBox switch
        {
            nextLeaderboard => ResultPages.OpenLeaderboard(),
            nextShop => ResultPages.OpenShop(),
            _ => false,
        };
        if (opened) page?.SetActive(false);
        else ResultPages.BackToMainScreen(page, play: false);
    }

    protected override void Update()
    {
        if (World.Time.FrameCount != openedOnFrame && ResultPages.TakeBack(World.Input)) TapScene();
    }

    protected override void OnDisable() => CancelInvoke();

    static GameObject? CreateUnder(GameObject? template, GameObject? parent)
    {
        if (template == null) return null;
        var copy = GameObject.Instantiate(template, parent?.Transform);
        copy.SetActive(true);
        return copy;
    }

    static void SetNumber(Label? label, int value)
    {
        if (label != null) label.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
