[assembly: TestCollectionOrderer("Ricochet.Tests.Shared.SlowGroupsFirst", "Ricochet.Game.Tests")]
