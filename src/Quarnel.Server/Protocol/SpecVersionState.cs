/*
 * Numbers the outcomes of a spec version check; zero names none.
 */
namespace Quarnel.Server.Protocol;

internal enum SpecVersionState
{
    Error = -1,
    Latest = 1,
    Old = 2,
    Invalid = 3,
}
