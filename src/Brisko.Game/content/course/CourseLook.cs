using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// Gives each scene its sky, fog and light: when the course controller switches scene, the fog colour and range,
/// the ambient light, the sky colour of the camera, the sun and the backdrop's tint follow the scene's theme.
/// </summary>
public sealed class CourseLook : Component
{
    public TerrainController? course;
    public Camera? view;
    public Light? sun;
    /// <summary>The distant skyline; tinted to sit in the scene's haze.</summary>
    public GameObject? backdrop;
    /// <summary>The height fog of the balloon flight, which returns to the scene's fog on the ground.</summary>
    public ChangeHeightFog? heightFog;

    int shownScene = int.MinValue;
    readonly List<MeshRenderer> backdropRenderers = new();

    protected override void Start()
    {
        course ??= GetComponent<TerrainController>();
        view ??= GetComponent<Camera>();
        if (backdrop != null) backdrop.GetComponentsInChildren(backdropRenderers, includeInactive: true);
        Apply();
    }

    protected override void LateUpdate() => Apply();

    void Apply()
    {
        if (course == null || course.indexScenesNow == shownScene) return;
        shownScene = course.indexScenesNow;
        Use(CourseContent.ThemeOf(shownScene));
    }

    public void Use(CourseTheme theme)
    {
        var look = World.RenderSettings;
        look.FogEnabled = true;
        look.FogColor = theme.Fog;
        look.FogStart = theme.FogStart;
        look.FogEnd = theme.FogEnd;
        if (heightFog != null) heightFog.fogOrigin = new System.Numerics.Vector2(theme.FogStart, theme.FogEnd);
        look.Ambient = theme.Ambient;
        if (view != null) view.ClearColor = theme.Sky;
        if (sun != null) sun.Color = theme.Sun;
        for (int i = 0; i < backdropRenderers.Count; i++) backdropRenderers[i].Tint = theme.Backdrop;
    }
}
