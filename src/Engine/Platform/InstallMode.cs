/*
 * Names the install kinds that IDevice reports; an unset value reads as Unknown.
 */
namespace Vinehop.Engine;

public enum InstallMode
{
    Unknown,
    Store,
    DeveloperBuild,
    AdHoc,
    Enterprise,
    Editor,
}
