{ "Name": "QK/Occlusion", "Kind": "Silhouette" }
