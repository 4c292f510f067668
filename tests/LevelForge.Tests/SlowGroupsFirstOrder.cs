[assembly: TestCollectionOrderer("Ricochet.Tests.Shared.SlowGroupsFirst", "Ricochet.LevelForge.Tests")]
