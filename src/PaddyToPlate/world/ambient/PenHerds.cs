using PaddyToPlate.Engine.Core;

namespace PaddyToPlate.SceneData.Ambient;

/// <summary>
/// Moves the pens' animals on the view tick. It sits in the Farm's scenery, so it runs only while
/// the Farm is drawn; the pens themselves stand outside the area's objects (they grow in every
/// area), where the animals would potter unseen.
/// </summary>
public sealed class PenHerds : Component
{
    private readonly List<PenAnimalLife> animals = new();

    public IReadOnlyList<PenAnimalLife> Animals => animals;

    public void Add(PenAnimalLife animal) => animals.Add(animal);

    protected override void ViewUpdate(float deltaTime)
    {
        for (var i = animals.Count - 1; i >= 0; i--)
        {
            var animal = animals[i];
            if (animal.IsDestroyed)
            {
                animals.RemoveAt(i);
            }
            else if (animal.IsActiveAndEnabled)
            {
                animal.Potter(deltaTime);
            }
        }
    }
}
