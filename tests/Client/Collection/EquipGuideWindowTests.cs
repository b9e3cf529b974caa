/*
 * Opens the equipment window for one item with a set skill list and one without, and expects the
 * set effect heading to be active in both.
 */
namespace Vantorel.Client.Tests.Collection;

public sealed class EquipGuideWindowTests : ClientTest
{
    [Fact]
    public void The_set_effect_heading_stands_over_a_set_text_and_over_none()
    {
        var tables = WorldTables.Load();
        // The rows are picked by their property, not by a fixed ID; First throws if the tables
        // hold no such row.
        var set = tables
            .get_EquipmentDicEnumerator()
            .First(row => tables.get_EquipmentSetSkillList(row.setIdx) != null);
        var plain = tables
            .get_EquipmentDicEnumerator()
            .First(row => tables.get_EquipmentSetSkillList(row.setIdx) == null);

        foreach (var row in new[] { set, plain })
        {
            var window = Resources.Instantiate<EquipGuideBookInfoWindow>(EquipGuideBookInfoWindow.Path);
            window.Init(row.tableID, false);
            var heading = window
                .Node.GetAllInChildren<RPGTextMesh>()
                .Single(label => label.PlainText == Texts.Gloval.SetEffect);
            Assert.True(heading.Node.IsActive);
        }
    }
}
