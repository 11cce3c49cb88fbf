/*
 * Gives the two outcomes of saving a video, each as an array with one text per language; the
 * success text must be formatted with the file before display, or the braces show.
 */
namespace Brisko.Game.Presentation;

// Recording and sharing a run's video.
public static partial class AllLanguages
{
    /// <summary>{0} is the saved file.</summary>
    public static readonly string[] recordSavedTo = Row("Video saved to {0}", "Видео сохранено: {0}",
        "Vidéo enregistrée dans {0}", "Video gespeichert unter {0}", "Vídeo guardado en {0}", "Vídeo salvo em {0}",
        "تم حفظ الفيديو في {0}", "動画を保存しました: {0}", "동영상 저장 위치: {0}", "视频已保存到 {0}", "Đã lưu video vào {0}");
    /// <summary>
    /// Has no placeholder and names no cause, so it can be shown as it is.
    /// </summary>
    public static readonly string[] recordNotSaved = Row("The video could not be saved.", "Не удалось сохранить видео.",
        "La vidéo n'a pas pu être enregistrée.", "Das Video konnte nicht gespeichert werden.", "No se pudo guardar el vídeo.",
        "Não foi possível salvar o vídeo.", "تعذر حفظ الفيديو.", "動画を保存できませんでした。", "동영상을 저장하지 못했습니다.",
        "无法保存视频。", "Không thể lưu video.");
}
