using System.Collections;
using Ricochet.Editor;
using Ricochet.Content;
using Ricochet.Engine.Core;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Tests.Content;

/// <summary>
/// Every scene and every template sets every reference its components need: a forgotten
/// one would only make the game quietly do nothing where it should act. A scene fails as it is
/// built over one; these check each scene once it has started, and every template.
/// </summary>
public class WiringTests : SceneFixture
{
    public static TheoryData<string> Scenes
    {
        get
        {
            EditorContent.Load();
            var data = new TheoryData<string>();
            foreach (var name in SceneManager.Names.Order(StringComparer.Ordinal)) data.Add(name);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_sets_every_required_reference(string scene)
    {
        SceneManager.LoadSceneNow(scene);
        Host.Frame();

        var unset = new List<string>();
        // Works on a copy of the object list. The null means that templates named in a scene are
        // not collected here.
        foreach (var go in Host.Runtime.AllObjects.ToArray()) Unset(go, scene, unset, null);
        Assert.True(unset.Count == 0, string.Join("\n", unset));
    }

    [Fact]
    public void Every_template_sets_every_required_reference()
    {
        SceneManager.LoadSceneNow(SceneNames.GamePlay);
        Host.Frame();

        // The library's templates, and every template a component names (effects, popups, blasts).
        var queue = new Queue<Template>(TemplateLibrary.Names.Order(StringComparer.Ordinal).Select(TemplateLibrary.Get));
        // Templates can name each other, or one can be named many times; this set lets each be
        // checked once and ends the loop.
        var seen = new HashSet<Template>();
        var unset = new List<string>();
        while (queue.Count > 0)
        {
            var template = queue.Dequeue();
            if (!seen.Add(template)) continue;
            var instance = EngineObject.Instantiate(template, new System.Numerics.Vector3(0f, 30f, 0f), System.Numerics.Quaternion.Identity);
            var found = new List<Template>();
            // Children are checked as well as the root, and the templates they name go into the
            // queue below.
            foreach (var go in Tree(instance)) Unset(go, "template " + template.Name, unset, found);
            foreach (var t in found) queue.Enqueue(t);
            EngineObject.Destroy(instance);
            Host.Frame();
        }
        Assert.True(unset.Count == 0, string.Join("\n", unset));
    }

    /// <summary>
    /// Yields the object itself first and then its children, depth first.
    /// </summary>
    static IEnumerable<GameObject> Tree(GameObject root)
    {
        yield return root;
        for (int i = 0; i < root.transform.childCount; i++)
            foreach (var go in Tree(root.transform.GetChild(i).gameObject)) yield return go;
    }

    /// <summary>Adds a line for each required reference of the object's components left unset; collects the templates they name.</summary>
    static void Unset(GameObject go, string where, List<string> unset, List<Template> templates)
    {
        if (go.IsDestroyed) return;
        unset.AddRange(RequiredReferences.Unset(go).Select(u => $"{where}: {u}"));
        if (templates == null) return;
        foreach (var component in go.GetComponents<Component>())
            foreach (var field in RequiredReferences.References(component.GetType()))
            {
                var value = field.GetValue(component);
                if (value is Template t) templates.Add(t);
                else if (value is IEnumerable items and not string)
                    foreach (var item in items) if (item is Template named) templates.Add(named);
            }
    }
}
