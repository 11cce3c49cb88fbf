using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

// The in-run rival marker: the distance to the next score to beat, and the effect shown when a rival is passed.
public sealed partial class TerrainController
{
    /// <summary>Passed effects and avatar downloads closer together than this are dropped.</summary>
    const float throttleSeconds = 0.2f;
    /// <summary>How long a passed effect shows.</summary>
    const float effectSeconds = 1f;
    /// <summary>Passed effects that may show at once; they are made once instead of per pass.</summary>
    const int effectCopies = 3;

    readonly List<GameObject> effectAvatars = new();
    readonly List<double> effectHideAt = new();

    void UpdateRivalMarker()
    {
        var panel = Modules.panelHighScoreNow;
        if (panel == null || !panel.ActiveSelf) return;
        float target = Modules.totalScoreNow;
        if (Modules.scorePlayer < target)
        {
            CourseTexts.ShowRivalGap(target - Modules.scorePlayer);
            return;
        }

        var rivals = Modules.fbHighScore;
        if (rivals.Count == 0)
        {
            // The target was the player's own best.
            CreateEffectAvatar(RivalPanel.Avatar(panel), RivalPanel.OwnBestText());
            panel.SetActive(false);
            return;
        }

        CreateEffectAvatar(RivalPanel.Avatar(panel), RivalPanel.Name(panel));
        if (rivals.Count == 1)
        {
            panel.SetActive(false);
        }
        else
        {
            int next = rivals.Count - 2;
            RivalPanel.SetAvatar(panel, Modules.iconAvatarNull);
            if (next < Modules.fbAvatarEnemy.Count) LoadImage(Modules.fbAvatarEnemy[next]);
            if (next < Modules.fbNameEnemy.Count)
                RivalPanel.SetName(panel, Modules.fbNameEnemy[next].ToUpperInvariant());
            Modules.totalScoreNow = rivals[next];
        }
        RemoveLast(Modules.fbHighScore);
        RemoveLast(Modules.fbNameEnemy);
        RemoveLast(Modules.fbAvatarEnemy);
    }

    static void RemoveLast<T>(List<T> list)
    {
        if (list.Count > 0) list.RemoveAt(list.Count - 1);
    }

    void PrepareEffectAvatars()
    {
        if (effectAvatar == null || effectAvatars.Count > 0) return;
        var parent = containEffectAvatar?.Transform ?? Transform;
        for (int i = 0; i < effectCopies; i++)
        {
            var copy = GameObject.Instantiate(effectAvatar, parent);
            copy.SetActive(false);
            effectAvatars.Add(copy);
            effectHideAt.Add(0);
        }
    }

    /// <summary>Shows the passed effect with a rival's picture and name, at most once every 0.2 s.</summary>
    public void CreateEffectAvatar(Sprite? image, string name)
    {
        float now = (float)World.Time.Time;
        if (oldTimeEffect > 0 && now - oldTimeEffect < throttleSeconds) return;
        oldTimeEffect = now;
        for (int i = 0; i < effectAvatars.Count; i++)
        {
            var effect = effectAvatars[i];
            if (effect.ActiveSelf) continue;
            effect.Transform.LocalPosition = default;
            RivalPanel.SetAvatar(effect, image);
            RivalPanel.SetName(effect, name);
            effect.SetActive(true);
            effectHideAt[i] = World.Time.Time + effectSeconds;
            return;
        }
    }

    void UpdateEffectAvatars()
    {
        for (int i = 0; i < effectAvatars.Count; i++)
            if (effectAvatars[i].ActiveSelf && World.Time.Time >= effectHideAt[i]) effectAvatars[i].SetActive(false);
    }

    /// <summary>Downloads a rival's picture for the marker; a request within 0.2 s of the last one is dropped.</summary>
    public void LoadImage(string url)
    {
        float now = (float)World.Time.Time;
        if (oldTimeLoad > 0 && now - oldTimeLoad < throttleSeconds) return;
        oldTimeLoad = now;
        // Decoding a downloaded picture needs a picture decoder on the platform; until then the placeholder stays.
    }
}
