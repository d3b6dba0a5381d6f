/*
 * Takes each thumbnail in the resources as the name of a map object, and checks that this name
 * survives a save and leads to a template with usable meshes, shader and colliders.
 */
namespace Vornhald.Content.Tests;

public class CatalogueTests
{
    [Fact]
    public void EveryCardShowsATemplateThatSurvivesSaving()
    {
        using var peer = new Peer();
        GameContent.Install(peer.Runtime);
        Texture[] cards = [.. peer.Runtime.Resources.LoadAll<Texture>(MapObjectName.ThumbnailFolder)];

        Assert.Equal(Catalogue.All.Count, cards.Length);
        Assert.All(cards, card =>
        {
            var entry = new MapEntry.Placed(card.Name + "_1", Vector3.Zero, Vector3.Zero, Vector3.One);
            Assert.Equal([entry], MapText.ReadOrWarn(entry.ToLine(), 0, peer.Runtime.Log));
            Assert.DoesNotMatch(@"\d$|Player|NPC|Head", card.Name);
            Assert.Contains(card.Pixels, pixel => pixel.A > 0);

            SceneObject placed = peer.Runtime.Resources.Load<Template>(new MapObjectName(card.Name).Resource)!.Build();
            MeshRenderer model = Assert.IsType<MeshRenderer>(placed[0].Components[0]);
            // The far mesh needs at least one triangle, which is three indices, and no more than
            // the near mesh has.
            Assert.InRange(model.FarMesh!.Geometry.Triangles.Length, 3, model.Mesh.Geometry.Triangles.Length);
            Assert.NotEmpty(model.Material.Shader!.Source);
            // The comparison works both ways: these three must have no collider, and any other
            // object must have one.
            Assert.Equal(card.Name is "Bush_A" or "Bush_B" or "Corpse_A", !placed.GetAllBelow<Collider>().Any());
        });
    }
}
