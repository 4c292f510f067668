/*
 * Looks by reflection for references that scenes and templates leave unset. One test loads each
 * scene; the other works through a queue of templates, creating each one and adding the templates
 * its components name. Both hand their objects to Unset, which writes a line for each gap, so a
 * failure lists everything at once.
 */
using System.Collections;
using System.Reflection;
using Ricochet.Content;
using Ricochet.Engine.Core;
using Ricochet.Game.Platform;

namespace Ricochet.Game.Tests.Content;

/// <summary>
/// Every scene and every template sets every reference its components need: a forgotten
/// one would only make the game quietly do nothing where it should act. The game itself never
/// throws over one; this check names each.
/// </summary>
public class WiringTests : SceneFixture
{
    public static TheoryData<string> Scenes
    {
        get
        {
            // xUnit reads this static property without an instance of the class, so the content is
            // loaded here before the scene names are asked for.
            GameContent.Load();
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
        foreach (var component in go.GetComponents<Component>())
        {
            foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // Only public instance fields are read, and of those only the types that
                // IsReference accepts.
                if (!IsReference(field.FieldType)) continue;
                var value = field.GetValue(component);
                if (value is Template t) templates?.Add(t);
                // This block looks inside arrays and lists, so templates held in them are followed
                // too.
                if (value is IEnumerable items and not string)
                {
                    foreach (var item in items) if (item is Template named) templates?.Add(named);
                }
                // The test for optional fields comes after the collecting, so a template in an
                // optional field is still checked itself.
                if (field.IsDefined(typeof(OptionalReferenceAttribute))) continue;
                // Missing means null, a destroyed object, or a collection with a null entry. An
                // empty collection counts as set.
                bool missing = value == null || (value is EngineObject o && o.IsDestroyed)
                    || (value is IEnumerable list && list.Cast<object>().Any(item => item == null));
                if (missing) unset.Add($"{where}: {PathOf(go)} {component.GetType().Name}.{field.Name}");
            }
        }
    }

    /// <summary>
    /// Accepts engine objects, templates, and arrays or lists of them. It calls itself on the
    /// element type, so a Template[] inside a List passes, while a List of int does not.
    /// </summary>
    static bool IsReference(Type type)
    {
        if (typeof(EngineObject).IsAssignableFrom(type) || type == typeof(Template)) return true;
        if (type.IsArray) return IsReference(type.GetElementType());
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && IsReference(type.GetGenericArguments()[0]);
    }

    /// <summary>
    /// Climbs from the object to its root, putting each name in front, which gives a path such as
    /// "Root/Panel/Button".
    /// </summary>
    static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.transform; t != null; t = t.parent) names.Insert(0, t.gameObject.name);
        return string.Join("/", names);
    }
}
