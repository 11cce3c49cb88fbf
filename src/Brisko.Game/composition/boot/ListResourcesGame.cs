using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The boot resource holder: hands its icons, lists, sound players and clips to the store and its flags and
/// fonts to the text table when it starts, then shows the wait line in the chosen language.
/// </summary>
public sealed class ListResourcesGame : Component
{
    public List<Sprite> listIconItem = [];
    public List<Sprite> listIconBonus = [];
    public List<ListMissionsClass> listMissions = [];
    public List<ListChallengeClass> listChallenge = [];
    public Sprite? iconHeadStart;
    public Sprite? iconScoreBooster;
    public Sprite? iconAvatarNull;
    public List<AudioSource> audioSource = [];

    /// <summary>The clips, by the name of the store field each one fills.</summary>
    public Dictionary<string, AudioClip> audioClips = [];

    public List<Sprite> listIconLang = [];
    public List<string> listFontLangA = [];
    public List<string> listFontLangB = [];

    /// <summary>The "wait a moment" line of the loading screen.</summary>
    public Label? textWaitMoment;

    protected override void Start()
    {
        Modules.listIconItem = listIconItem;
        Modules.listIconBonus = listIconBonus;
        Modules.listMissions = listMissions;
        Modules.listChallenge = listChallenge;
        Modules.iconHeadStart = iconHeadStart;
        Modules.iconScoreBooster = iconScoreBooster;
        Modules.iconAvatarNull = iconAvatarNull;
        Modules.audioSource = audioSource;
        foreach (var (field, clip) in audioClips) StoreClip(field, clip);

        AllLanguages.listIconLang = listIconLang;
        AllLanguages.listFontLangA = listFontLangA;
        AllLanguages.listFontLangB = listFontLangB;

        World.Time.TargetFrameRate = 60;
        World.Time.VSync = false;

        if (textWaitMoment != null)
        {
            int column = Modules.indexLanguage;
            if (column >= 0 && column < listFontLangB.Count) textWaitMoment.Font = listFontLangB[column];
            textWaitMoment.Text = AllLanguages.Text(AllLanguages.menuWaitMoment);
        }
    }

    private static void StoreClip(string field, AudioClip clip)
    {
        var slot = typeof(Modules).GetField(field);
        if (slot == null || slot.FieldType != typeof(AudioClip))
        {
            Log.Error($"resources: the store has no sound clip named {field}");
            return;
        }
        slot.SetValue(null, clip);
    }
}
