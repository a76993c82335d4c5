namespace Korvex.Tools.PelluxData;

/// <summary>A settings asset that is told each time it has been looked up.</summary>
public interface IScriptableSingleton
{
    void OnInit();
}
