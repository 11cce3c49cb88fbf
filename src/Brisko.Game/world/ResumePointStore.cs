namespace Brisko.Game;

/// <summary>Persists the five values of the course resume point.</summary>
static class ResumePointStore
{
    public static void Save()
    {
    }
}
