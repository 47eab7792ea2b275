using System.Numerics;
using PaddyToPlate.Engine.Core;
using PaddyToPlate.Engine.Resources;

namespace PaddyToPlate.Bar;

/// <summary>Lays a closed ring of seaweed segments through the point markers around the gunkan rice, once.</summary>
public sealed class GunkanCreator : Component
{
    public GameObject? pointGroup;
    public Prefab? rongObject;
    public List<GameObject> listPoint = new();

    private bool built;

    protected override void Awake() => Build();

    public void Build()
    {
        if (built || pointGroup is null || rongObject is null)
        {
            return;
        }

        built = true;
        listPoint.Clear();
        foreach (var child in pointGroup.Transform.Children)
        {
            if (child.GameObject.ActiveSelf)
            {
                listPoint.Add(child.GameObject);
            }
        }

        for (var i = 0; i < listPoint.Count; i++)
        {
            var here = listPoint[i].Transform.LocalPosition;
            var next = listPoint[(i + 1) % listPoint.Count].Transform.LocalPosition;
            var segment = World.Instantiate(rongObject, GameObject);
            segment.Name = "Rong" + i;
            segment.Transform.LocalPosition = here;
            var to = next - here;
            segment.Transform.LocalScale = new Vector3(to.Length(), 1.25f, 1f);
            // Facing the next marker along z, then a quarter turn back so the segment's length (x) runs towards it.
            var yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
            segment.Transform.LocalEulerAngles = new Vector3(0f, yaw - 90f, 0f);
            segment.SetActive(true);
        }
    }
}
