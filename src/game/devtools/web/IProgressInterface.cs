namespace Vornix.Game.DevTools.Web;

/// <summary>Where a download reports how far it has come, from 0 to 1.</summary>
public interface IProgressInterface
{
    void SetProgress(float progress);
}
