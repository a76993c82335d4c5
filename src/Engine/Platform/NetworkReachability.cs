/*
 * Names the connection kinds that IDevice reports; an unset value reads as NotReachable.
 */
namespace Vinehop.Engine;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
