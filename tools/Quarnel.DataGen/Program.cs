using System.Text;
using Quarnel.DataGen;

// Writes the generated specification tables into src/Quarnel.Server/Data (or the folder given as the argument)
// and prints the shape of the game they make. shop, quest, stat and attendance are authored by hand in that folder.
var dataDir = args.Length > 0 ? args[0] : FindDataDir();
var summary = new StringBuilder();

TableWriter.Write(dataDir, "option", Options.Build());
TableWriter.Write(dataDir, "chapter", ChapterTable.Build());
TableWriter.Write(dataDir, "upgrade", UpgradeTable.Build());
TableWriter.Write(dataDir, "equipment", EquipmentTable.Build());
TableWriter.Write(dataDir, "equipment_level_up", EquipmentLevelUpTable.Build());
TableWriter.Write(dataDir, "enemy", EnemyTable.Build(summary));
TableWriter.Write(dataDir, "player_level", PlayerLevelTable.Build());
TableWriter.Write(dataDir, "offline_reward", OfflineRewardTable.Build());
TableWriter.Write(dataDir, "season_pass", SeasonPassTable.Build());
TableWriter.Write(dataDir, "chapter_reward", ChapterRewardTable.Build());
TableWriter.Write(dataDir, "localizing", LocalizingTable.Build(dataDir));

Console.Write(summary.ToString());
Console.WriteLine($"tables written to {dataDir}");

static string FindDataDir()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Quarnel.slnx")))
        {
            return Path.Combine(dir.FullName, "src", "Quarnel.Server", "Data");
        }
    }

    throw new DirectoryNotFoundException("run the generator inside the repository or pass the data folder");
}
