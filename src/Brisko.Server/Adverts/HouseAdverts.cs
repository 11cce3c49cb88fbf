/*
 * Holds the advert record that the catalogue and endpoints work with, and the built-in list of
 * such adverts. AdvertCatalogue builds that list once, on first need, and serves it when no
 * operator file is named or none has been read successfully yet. For a request, the catalogue
 * filters adverts with Serves, then the endpoint takes the count-down for the kind and the text
 * for the language. Operator adverts become the same record, so both sources behave alike from
 * there on.
 */
using Brisko.Protocol;

namespace Brisko.Server;

/// <summary>An advert's title and line in one language.</summary>
public sealed record AdvertText(string Title, string Text);

/// <summary>
/// One advert the service shows: which kinds it serves as, its count-downs (a rewarded view pays after
/// <see cref="Seconds"/>; an interstitial can be skipped after <see cref="SkipAfter"/>), its texts by language code
/// ("en" is the fallback, then the first) and its picture, a PNG.
/// </summary>
public sealed record HouseAdvert(string Id, IReadOnlyList<string> Kinds, int Seconds, int SkipAfter,
    IReadOnlyDictionary<string, AdvertText> Texts, byte[] Picture)
{
    public bool Serves(string kind) => Kinds.Contains(kind);

    /// <summary>
    /// Any kind but the rewarded one gets SkipAfter, so a newly added kind would too. The game is
    /// told this number and AdvertViews checks completions against it, so both must come from here.
    /// With the house values, and a second forgiven, a rewarded view counts as watched from 14
    /// seconds after it was shown, another kind from 4.
    /// </summary>
    public int CountDown(string kind) => kind == AdvertWords.Rewarded ? Seconds : SkipAfter;

    /// <summary>
    /// Language codes match exactly: "pt-BR" does not find "pt" and gets the English text. An
    /// advert with only "ru" and "de" answers "fr" with the first entry of its dictionary. Texts
    /// must not be empty, or First throws; AdvertCatalogue.Parse refuses such an advert, and the
    /// house adverts all have English.
    /// </summary>
    public AdvertText TextIn(string language) =>
        Texts.TryGetValue(language, out var text) ? text : Texts.TryGetValue("en", out var english) ? english : Texts.Values.First();
}

/// <summary>The game's own adverts, shown when the operator has named none: its characters, boards, shop and boxes.</summary>
public static class HouseAdverts
{
    /// <summary>
    /// House adverts do not pass through AdvertCatalogue.Parse, so its rule that both times lie
    /// between 1 and AdvertView.MostSeconds has to be kept here by hand.
    /// </summary>
    public const int RewardedSeconds = 15;
    public const int SkipSeconds = 5;

    /// <summary>
    /// This is the protocol's own list, so a kind added there is served by the house adverts at
    /// once, and the catalogue has an advert for each valid kind even without an operator file.
    /// </summary>
    static readonly IReadOnlyList<string> every = AdvertWords.Kinds;

    /// <summary>
    /// Each call makes new records and asks HousePosters for the pictures again; the catalogue
    /// avoids repeating that by keeping the result. Ids must stay distinct, since Find returns the
    /// first match, and should keep to the characters Parse allows, because they become part of the
    /// picture's path. List order is the order of turns, but the counter is raised before use: the
    /// first request gets index 1, HouseBoard, and the fourth comes round to HouseRunner.
    /// </summary>
    public static IReadOnlyList<HouseAdvert> Build() =>
    [
        new("HouseRunner", every, RewardedSeconds, SkipSeconds, Texts(
            ("en", "NEW RUNNERS", "Seven characters are waiting on the HERO page. Who runs next?"),
            ("ru", "НОВЫЕ БЕГУНЫ", "Семь персонажей ждут на странице ГЕРОЙ. Кто побежит следующим?"),
            ("fr", "NOUVEAUX COUREURS", "Sept personnages vous attendent sur la page HÉROS. Qui court ensuite ?"),
            ("de", "NEUE LÄUFER", "Sieben Figuren warten auf der Seite HELD. Wer läuft als Nächstes?"),
            ("es", "NUEVOS CORREDORES", "Siete personajes te esperan en la página HÉROE. ¿Quién corre ahora?"),
            ("pt", "NOVOS CORREDORES", "Sete personagens esperam na página HERÓI. Quem corre a seguir?"),
            ("ar", "عداؤون جدد", "سبع شخصيات تنتظر في صفحة البطل. من يركض التالي؟"),
            ("ja", "新しいランナー", "ヒーローページで7人のキャラクターが待っています。次は誰が走る？"),
            ("ko", "새로운 러너", "영웅 페이지에서 일곱 캐릭터가 기다리고 있어요. 다음은 누가 달릴까요?"),
            ("zh", "新的跑者", "英雄页面有七位角色在等你。下一个由谁来跑？"),
            ("vi", "NHÂN VẬT MỚI", "Bảy nhân vật đang chờ ở trang ANH HÙNG. Ai sẽ chạy tiếp theo?")),
            HousePosters.Runner()),
        new("HouseBoard", every, RewardedSeconds, SkipSeconds, Texts(
            ("en", "RIDE IN STYLE", "Ten hoverboards to choose from. Find yours on the HERO page."),
            ("ru", "КАТАЙСЯ СТИЛЬНО", "Десять ховербордов на выбор. Найди свой на странице ГЕРОЙ."),
            ("fr", "ROULEZ AVEC STYLE", "Dix hoverboards au choix. Trouvez le vôtre sur la page HÉROS."),
            ("de", "FAHR MIT STIL", "Zehn Hoverboards zur Wahl. Finde deins auf der Seite HELD."),
            ("es", "RUEDA CON ESTILO", "Diez hoverboards para elegir. Encuentra el tuyo en la página HÉROE."),
            ("pt", "ANDE COM ESTILO", "Dez hoverboards para escolher. Encontre o seu na página HERÓI."),
            ("ar", "تزلج بأناقة", "عشرة ألواح طائرة للاختيار. اعثر على لوحك في صفحة البطل."),
            ("ja", "スタイリッシュに滑ろう", "10種類のホバーボードから選べます。ヒーローページで見つけよう。"),
            ("ko", "멋지게 달리자", "호버보드 열 가지 중에서 골라 보세요. 영웅 페이지에 있어요."),
            ("zh", "潇洒滑行", "十款悬浮滑板任你挑选。到英雄页面找到你的那一款。"),
            ("vi", "LƯỚT THẬT CHẤT", "Mười ván trượt để chọn. Tìm ván của bạn ở trang ANH HÙNG.")),
            HousePosters.Hoverboard()),
        new("HouseShop", every, RewardedSeconds, SkipSeconds, Texts(
            ("en", "POWER UP", "Upgrade the jetpack, the magnet and the sneakers in the SHOP for longer runs."),
            ("ru", "УСИЛЬСЯ", "Улучши реактивный ранец, магнит и кроссовки в МАГАЗИНЕ для долгих забегов."),
            ("fr", "BOOSTEZ-VOUS", "Améliorez le jetpack, l'aimant et les baskets dans la BOUTIQUE pour courir plus longtemps."),
            ("de", "RÜSTE AUF", "Verbessere Jetpack, Magnet und Turnschuhe im SHOP für längere Läufe."),
            ("es", "MEJÓRATE", "Mejora el jetpack, el imán y las zapatillas en la TIENDA para carreras más largas."),
            ("pt", "TURBINE-SE", "Melhore o jetpack, o ímã e os tênis na LOJA para corridas mais longas."),
            ("ar", "عزّز قوتك", "طوّر حقيبة الدفع والمغناطيس والحذاء في المتجر لجولات أطول."),
            ("ja", "パワーアップ", "ショップでジェットパック、マグネット、スニーカーを強化して長く走ろう。"),
            ("ko", "파워 업", "상점에서 제트팩, 자석, 운동화를 강화해 더 오래 달려 보세요."),
            ("zh", "强化升级", "在商店升级喷气背包、磁铁和跑鞋，跑得更远。"),
            ("vi", "TĂNG SỨC MẠNH", "Nâng cấp ba lô phản lực, nam châm và giày trong CỬA HÀNG để chạy lâu hơn.")),
            HousePosters.Coins()),
        new("HouseMysteryBox", every, RewardedSeconds, SkipSeconds, Texts(
            ("en", "MYSTERY BOXES", "Coins, keys, hoverboards: open a box and see what is inside."),
            ("ru", "ТАЙНЫЕ ЯЩИКИ", "Монеты, ключи, ховерборды: открой ящик и узнай, что внутри."),
            ("fr", "BOÎTES MYSTÈRE", "Pièces, clés, hoverboards : ouvrez une boîte et découvrez ce qu'elle cache."),
            ("de", "WUNDERKISTEN", "Münzen, Schlüssel, Hoverboards: Öffne eine Kiste und sieh nach, was drin ist."),
            ("es", "CAJAS MISTERIOSAS", "Monedas, llaves, hoverboards: abre una caja y descubre qué hay dentro."),
            ("pt", "CAIXAS MISTERIOSAS", "Moedas, chaves, hoverboards: abra uma caixa e veja o que tem dentro."),
            ("ar", "صناديق الغموض", "عملات ومفاتيح وألواح طائرة: افتح صندوقًا واكتشف ما بداخله."),
            ("ja", "ミステリーボックス", "コイン、カギ、ホバーボード：箱を開けて中身を確かめよう。"),
            ("ko", "미스터리 상자", "코인, 열쇠, 호버보드: 상자를 열고 무엇이 들었는지 확인해 보세요."),
            ("zh", "神秘宝箱", "金币、钥匙、悬浮滑板：打开宝箱看看里面有什么。"),
            ("vi", "HỘP BÍ ẨN", "Xu, chìa khóa, ván trượt: mở hộp và xem bên trong có gì.")),
            HousePosters.MysteryBox()),
    ];

    /// <summary>Every title and line of the house adverts, in every language (the game's fonts must hold them).</summary>
    public static IEnumerable<string> AllTexts() =>
        Build().SelectMany(a => a.Texts.Values).SelectMany(t => new[] { t.Title, t.Text });

    /// <summary>
    /// A language listed twice for one advert makes ToDictionary throw, so the whole Build fails
    /// instead of one text silently replacing the other. The catalogue's Lazy keeps that exception
    /// and throws it again on later reads.
    /// </summary>
    static Dictionary<string, AdvertText> Texts(params (string language, string title, string text)[] texts) =>
        texts.ToDictionary(t => t.language, t => new AdvertText(t.title, t.text));
}
