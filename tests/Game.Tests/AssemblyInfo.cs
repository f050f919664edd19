// Each test class runs beside the others: a fixture that plays the game gives its run its own named singletons.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
