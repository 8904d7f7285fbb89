/*
 * Builds scenes from small JSON snippets that refer to a missing template or parent, and checks
 * the file, object and field named by the SceneDataException.
 */
using SchoolDay.Platform.Data;
using SchoolDay.Platform.Tests.Data;

namespace SchoolDay.Platform.Tests.Reliability;

/// <summary>Problems found before an object's template is read still name that object, not the one above it.</summary>
public class ProblemPlaceTests
{
    /// <summary>
    /// An id takes precedence over a name, as the "kept" row shows. Without an id, the name is
    /// appended to the place of the object above: Leaf in Child in the object with id "o" becomes
    /// "o/Child/Leaf", and a nameless parent would not be enough to tell the children apart.
    /// </summary>
    [Theory]
    [InlineData("""{"name": "Loose", "template": "ghost"}""", "Loose", "template")]
    [InlineData("""{"id": "o", "children": [{"name": "Child", "template": "ghost"}]}""", "o/Child", "template")]
    [InlineData("""{"id": "o", "children": [{"name": "Child", "children": [{"name": "Leaf", "template": "ghost"}]}]}""", "o/Child/Leaf", "template")]
    [InlineData("""{"name": "Loose", "parent": "#ghost"}""", "Loose", "parent")]
    [InlineData("""{"id": "kept", "name": "Named", "template": "ghost"}""", "kept", "template")]
    public void A_named_object_without_an_id_is_named_by_its_path(string objects, string objectId, string field)
    {
        var error = Assert.Throws<SceneDataException>(() => SceneFixture.Build(SceneFixture.Objects(objects)));

        Assert.Equal((SceneFixture.File, objectId, field), (error.File, error.ObjectId, error.Field));
    }
}
