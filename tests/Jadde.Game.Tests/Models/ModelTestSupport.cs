/*
 * Gives the model tests a bare level to build cars in, and helpers to look through what was built.
 * EmptyLevel hands back a host that is loaded and current; Tagged filters the objects that Tree
 * yields.
 */
using Jadde.Platform.Physics;
using Jadde.Platform.Rendering;

namespace Jadde.Game.Tests.Models;

/// <summary>An empty level with a floor, to build and drive the cars in.</summary>
internal static class ModelTestSupport
{
    public const string Floor = "ModelsFloor";

    public static HeadlessHost EmptyLevel()
    {
        var build = new BuildList().Add(Floor, _ =>
        {
            var floor = new GameObject("Floor");
            // The box is 1 thick, so a centre at y = -0.5 puts its top face at y = 0.
            floor.transform.position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
        });
        var host = new HeadlessHost(build);
        host.Load(Floor);
        host.Host.MakeCurrent();
        return host;
    }

    public static IEnumerable<GameObject> Tree(GameObject root)
    {
        // The root comes before its descendants, so Tagged can return the root itself.
        yield return root;
        foreach (var child in root.transform.Children)
            foreach (var go in Tree(child.gameObject))
                yield return go;
    }

    public static GameObject[] Tagged(GameObject root, string tag) => Tree(root).Where(g => g.CompareTag(tag)).ToArray();

    public static Mesh? MeshOf(GameObject go) => go.GetComponent<MeshFilter>()?.sharedMesh;

    public static TheoryData<int> AllCars()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < Jadde.Scenes.Models.CarCatalogue.Cars.Count; i++) data.Add(i);
        return data;
    }
}
