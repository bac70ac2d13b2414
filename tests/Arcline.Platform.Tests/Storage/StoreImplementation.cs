/*
 * Selects which store StoreUnderTest builds for the shared behaviour tests.
 */
namespace Arcline.Platform.Tests.Storage;

public enum StoreImplementation
{
    InMemory,
    Sqlite,
}
